/*
 * Makes the C calls themselves: one small method per signature, and CallFor to pick one by its
 * spelling. Those methods share the shape that Binding.Call holds, taking the function address f,
 * the slots a that CallFrame filled, and the place r for a result. Each casts f to a cdecl
 * function pointer, reads slot i as parameter i through the accessor of its letter, and stores at
 * r whatever C returns. They check nothing themselves, so they rely on Bridge.Check having matched
 * the slots and the result against the declared signature first.
 */
using Slot = Corvane.Platform.CallFrame.Slot;

namespace Corvane.Platform;

// One C call for each signature that an entry point has, so that nothing is compiled while the game runs. A signature is
// spelled one letter a parameter (I int32, L int64, P pointer, F float, D double), then ">" and the result (v for none).
// An entry point with a new signature fails its first call, naming the signature to add here.
internal static unsafe partial class Bridge
{
    /// <summary>
    /// Matches the whole text exactly and gives null for a signature without an arm, so test the
    /// result before calling through it. The methods named here have one and the same managed type,
    /// so the compiler accepts an arm that names the wrong one; keep key, method name, cast and
    /// slot reads in step. The name is the key with "Call" in front and "_" for the arrow, so PPI
    /// with no result leads to CallPPI_v.
    /// </summary>
    private static delegate*<nint, Slot*, void*, void> CallFor(string signature) => signature switch
    {
        ">I" => &Call_I,
        ">P" => &Call_P,
        ">v" => &Call_v,
        "I>I" => &CallI_I,
        "I>v" => &CallI_v,
        "P>I" => &CallP_I,
        "P>L" => &CallP_L,
        "P>P" => &CallP_P,
        "P>v" => &CallP_v,
        "PDP>v" => &CallPDP_v,
        "PDPIPP>P" => &CallPDPIPP_P,
        "PF>P" => &CallPF_P,
        "PI>I" => &CallPI_I,
        "PI>P" => &CallPI_P,
        "PI>v" => &CallPI_v,
        "PIP>P" => &CallPIP_P,
        "PIPIPIPPPIP>P" => &CallPIPIPIPPPIP_P,
        "PIPP>P" => &CallPIPP_P,
        "PIPPIPPDPPI>P" => &CallPIPPIPPDPPI_P,
        "PP>I" => &CallPP_I,
        "PP>L" => &CallPP_L,
        "PP>P" => &CallPP_P,
        "PP>v" => &CallPP_v,
        "PPD>P" => &CallPPD_P,
        "PPDIPP>P" => &CallPPDIPP_P,
        "PPF>P" => &CallPPF_P,
        "PPI>I" => &CallPPI_I,
        "PPI>P" => &CallPPI_P,
        "PPI>v" => &CallPPI_v,
        "PPIP>v" => &CallPPIP_v,
        "PPIPP>P" => &CallPPIPP_P,
        "PPIPP>v" => &CallPPIPP_v,
        "PPP>I" => &CallPPP_I,
        "PPP>L" => &CallPPP_L,
        "PPP>P" => &CallPPP_P,
        "PPP>v" => &CallPPP_v,
        "PPPD>P" => &CallPPPD_P,
        "PPPFI>P" => &CallPPPFI_P,
        "PPPI>P" => &CallPPPI_P,
        "PPPI>v" => &CallPPPI_v,
        "PPPID>P" => &CallPPPID_P,
        "PPPIF>v" => &CallPPPIF_v,
        "PPPIIIP>v" => &CallPPPIIIP_v,
        "PPPIIPD>P" => &CallPPPIIPD_P,
        "PPPIP>v" => &CallPPPIP_v,
        "PPPIPIPI>v" => &CallPPPIPIPI_v,
        "PPPIPP>v" => &CallPPPIPP_v,
        "PPPL>v" => &CallPPPL_v,
        "PPPLP>v" => &CallPPPLP_v,
        "PPPP>I" => &CallPPPP_I,
        "PPPP>P" => &CallPPPP_P,
        "PPPP>v" => &CallPPPP_v,
        "PPPPD>P" => &CallPPPPD_P,
        "PPPPFIPP>v" => &CallPPPPFIPP_v,
        "PPPPI>v" => &CallPPPPI_v,
        "PPPPIP>v" => &CallPPPPIP_v,
        "PPPPIPIPI>v" => &CallPPPPIPIPI_v,
        "PPPPIPIPIP>v" => &CallPPPPIPIPIP_v,
        "PPPPIPIPIPI>v" => &CallPPPPIPIPIPI_v,
        "PPPPIPIPIPIPI>v" => &CallPPPPIPIPIPIPI_v,
        "PPPPIPIPIPIPII>v" => &CallPPPPIPIPIPIPII_v,
        "PPPPIPIPIPIPIPPPPII>v" => &CallPPPPIPIPIPIPIPPPPII_v,
        "PPPPIPIPIPPI>v" => &CallPPPPIPIPIPPI_v,
        "PPPPP>v" => &CallPPPPP_v,
        "PPPPPI>v" => &CallPPPPPI_v,
        "PPPPPIPI>v" => &CallPPPPPIPI_v,
        "PPPPPPI>v" => &CallPPPPPPI_v,
        "PPPPPPIIPPIPPIPII>v" => &CallPPPPPPIIPPIPPIPII_v,
        _ => null,
    };

    /// <summary>
    /// With no parameters, a is not read. The store writes four bytes to r, which is the caller's
    /// result variable, or the eight-byte local in Invoke when the result is dropped.
    /// </summary>
    private static void Call_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<int>)f)();

    /// <summary>
    /// Only the address comes back. Copying or freeing what it points to is up to the caller, for
    /// instance through TakeText.
    /// </summary>
    private static void Call_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint>)f)();

    /// <summary>
    /// Leaves r untouched. Check refuses a call that wants a result from a void function, since
    /// ResultOf has no letter v, so an unwritten r is not mistaken for an answer.
    /// </summary>
    private static void Call_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<void>)f)();

    /// <summary>
    /// A uint also travels as I: 4294967295 is stored as -1, and C sees the same 32 bits.
    /// </summary>
    private static void CallI_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<int, int>)f)(a[0].I);

    private static void CallI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<int, void>)f)(a[0].I);

    /// <summary>
    /// P stands for each form but the four numeric scalars, so slot 0 may hold a raw pointer, the
    /// address of a native copy or a pinned address; the call treats them alike.
    /// </summary>
    private static void CallP_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<nint, int>)f)(a[0].P);

    /// <summary>
    /// Writes eight bytes to r, so the local that takes a dropped result in Invoke can't be
    /// narrower than a long.
    /// </summary>
    private static void CallP_L(nint f, Slot* a, void* r) =>
        *(long*)r = ((delegate* unmanaged[Cdecl]<nint, long>)f)(a[0].P);

    private static void CallP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint>)f)(a[0].P);

    private static void CallP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, void>)f)(a[0].P);

    /// <summary>
    /// The cast must say double, not just something eight bytes wide: common 64-bit conventions
    /// pass floating-point values in other registers than integers, so C would not find a long with
    /// the same bits.
    /// </summary>
    private static void CallPDP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, double, nint, void>)f)(a[0].P, a[1].D, a[2].P);

    /// <summary>
    /// The last type in the cast is the return type: six parameters, then nint for the result.
    /// Slots 3 to 5 spell I, P, P, the order that one Pairs argument fills.
    /// </summary>
    private static void CallPDPIPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, double, nint, int, nint, nint, nint>)f)(
            a[0].P, a[1].D, a[2].P, a[3].I, a[4].P, a[5].P);

    /// <summary>
    /// A double does not pass for a float: 1.5 in C# spells D and is refused by Check, while 1.5f
    /// spells F.
    /// </summary>
    private static void CallPF_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, float, nint>)f)(a[0].P, a[1].F);

    /// <summary>
    /// One Counted text fills both slots, since it adds a pointer and then a length; a pointer and
    /// an int passed separately look the same here.
    /// </summary>
    private static void CallPI_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<nint, int, int>)f)(a[0].P, a[1].I);

    private static void CallPI_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, int, nint>)f)(a[0].P, a[1].I);

    private static void CallPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, int, void>)f)(a[0].P, a[1].I);

    /// <summary>
    /// The three slots of one Labels argument spell exactly these parameters: copies, count,
    /// lengths.
    /// </summary>
    private static void CallPIP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, int, nint, nint>)f)(a[0].P, a[1].I, a[2].P);

    /// <summary>
    /// Eleven parameters, slots 0 to 10; the twelfth type in the cast is the result.
    /// </summary>
    private static void CallPIPIPIPPPIP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, int, nint, nint, nint, int, nint, nint>)f)(
            a[0].P, a[1].I, a[2].P, a[3].I, a[4].P, a[5].I, a[6].P, a[7].P, a[8].P, a[9].I, a[10].P);

    /// <summary>
    /// A pointer followed by one Pairs argument fits: with two entries, the slots hold the pointer,
    /// 2, the keys and the values.
    /// </summary>
    private static void CallPIPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, int, nint, nint, nint>)f)(a[0].P, a[1].I, a[2].P, a[3].P);

    /// <summary>
    /// Two runs of I, P, P, in slots 1 to 3 and 4 to 6, put the double in slot 7. A parameter
    /// inserted before it shifts each later index.
    /// </summary>
    private static void CallPIPPIPPDPPI_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, int, nint, nint, int, nint, nint, double, nint, nint, int, nint>)f)(
            a[0].P, a[1].I, a[2].P, a[3].P, a[4].I, a[5].P, a[6].P, a[7].D, a[8].P, a[9].P, a[10].I);

    private static void CallPP_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<nint, nint, int>)f)(a[0].P, a[1].P);

    private static void CallPP_L(nint f, Slot* a, void* r) =>
        *(long*)r = ((delegate* unmanaged[Cdecl]<nint, nint, long>)f)(a[0].P, a[1].P);

    private static void CallPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)f)(a[0].P, a[1].P);

    private static void CallPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, void>)f)(a[0].P, a[1].P);

    /// <summary>
    /// D reinterprets the 64 stored bits; converting Bits as a number would turn 0.5 into
    /// 4602678819172646912.
    /// </summary>
    private static void CallPPD_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, double, nint>)f)(a[0].P, a[1].P, a[2].D);

    private static void CallPPDIPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, double, int, nint, nint, nint>)f)(
            a[0].P, a[1].P, a[2].D, a[3].I, a[4].P, a[5].P);

    private static void CallPPF_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, float, nint>)f)(a[0].P, a[1].P, a[2].F);

    /// <summary>
    /// Shares its parameters with CallPPI_P and CallPPI_v, but the return type has to match too:
    /// reading a returned pointer as an int would drop its upper half on a 64-bit system.
    /// </summary>
    private static void CallPPI_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<nint, nint, int, int>)f)(a[0].P, a[1].P, a[2].I);

    private static void CallPPI_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, int, nint>)f)(a[0].P, a[1].P, a[2].I);

    private static void CallPPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, int, void>)f)(a[0].P, a[1].P, a[2].I);

    /// <summary>
    /// A pointer and one Labels argument fit this, and so do a pointer, a Counted text and another
    /// pointer.
    /// </summary>
    private static void CallPPIP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, int, nint, void>)f)(a[0].P, a[1].P, a[2].I, a[3].P);

    private static void CallPPIPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, int, nint, nint, nint>)f)(a[0].P, a[1].P, a[2].I, a[3].P, a[4].P);

    private static void CallPPIPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, int, nint, nint, void>)f)(a[0].P, a[1].P, a[2].I, a[3].P, a[4].P);

    private static void CallPPP_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int>)f)(a[0].P, a[1].P, a[2].P);

    /// <summary>
    /// The result is read as 64 bits on every platform, so the C function must return a 64-bit
    /// type; a plain C long has only 32 bits on Windows.
    /// </summary>
    private static void CallPPP_L(nint f, Slot* a, void* r) =>
        *(long*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, long>)f)(a[0].P, a[1].P, a[2].P);

    private static void CallPPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint>)f)(a[0].P, a[1].P, a[2].P);

    private static void CallPPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, void>)f)(a[0].P, a[1].P, a[2].P);

    private static void CallPPPD_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, double, nint>)f)(a[0].P, a[1].P, a[2].P, a[3].D);

    /// <summary>
    /// Reading a[3].I here would still compile, since C# converts int to float by itself, and 1f
    /// would then reach C as 1065353216.
    /// </summary>
    private static void CallPPPFI_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, float, int, nint>)f)(a[0].P, a[1].P, a[2].P, a[3].F, a[4].I);

    private static void CallPPPI_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, nint>)f)(a[0].P, a[1].P, a[2].P, a[3].I);

    private static void CallPPPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, void>)f)(a[0].P, a[1].P, a[2].P, a[3].I);

    private static void CallPPPID_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, double, nint>)f)(a[0].P, a[1].P, a[2].P, a[3].I, a[4].D);

    private static void CallPPPIF_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, float, void>)f)(a[0].P, a[1].P, a[2].P, a[3].I, a[4].F);

    /// <summary>
    /// Slots 3 to 5 are told apart by position alone. Check compares letters, so two int arguments
    /// given in the wrong order still pass it.
    /// </summary>
    private static void CallPPPIIIP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int, int, nint, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].I, a[4].I, a[5].I, a[6].P);

    private static void CallPPPIIPD_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int, nint, double, nint>)f)(
            a[0].P, a[1].P, a[2].P, a[3].I, a[4].I, a[5].P, a[6].D);

    private static void CallPPPIP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, nint, void>)f)(a[0].P, a[1].P, a[2].P, a[3].I, a[4].P);

    /// <summary>
    /// Three Counted texts after two pointers fill these eight slots.
    /// </summary>
    private static void CallPPPIPIPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, nint, int, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].I, a[4].P, a[5].I, a[6].P, a[7].I);

    private static void CallPPPIPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, nint, nint, void>)f)(a[0].P, a[1].P, a[2].P, a[3].I, a[4].P, a[5].P);

    private static void CallPPPL_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, long, void>)f)(a[0].P, a[1].P, a[2].P, a[3].L);

    private static void CallPPPLP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, long, nint, void>)f)(a[0].P, a[1].P, a[2].P, a[3].L, a[4].P);

    private static void CallPPPP_I(nint f, Slot* a, void* r) =>
        *(int*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int>)f)(a[0].P, a[1].P, a[2].P, a[3].P);

    private static void CallPPPP_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint>)f)(a[0].P, a[1].P, a[2].P, a[3].P);

    private static void CallPPPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, void>)f)(a[0].P, a[1].P, a[2].P, a[3].P);

    private static void CallPPPPD_P(nint f, Slot* a, void* r) =>
        *(nint*)r = ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, double, nint>)f)(a[0].P, a[1].P, a[2].P, a[3].P, a[4].D);

    /// <summary>
    /// The float in slot 4 comes before slots 5 to 7, which one Pairs argument can fill.
    /// </summary>
    private static void CallPPPPFIPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, float, int, nint, nint, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].F, a[5].I, a[6].P, a[7].P);

    private static void CallPPPPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, void>)f)(a[0].P, a[1].P, a[2].P, a[3].P, a[4].I);

    private static void CallPPPPIP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, void>)f)(a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P);

    /// <summary>
    /// Three Counted texts after three pointers take slots 3 to 8, each text followed by its
    /// length.
    /// </summary>
    private static void CallPPPPIPIPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I);

    private static void CallPPPPIPIPIP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, nint, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I, a[9].P);

    private static void CallPPPPIPIPIPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I, a[9].P, a[10].I);

    /// <summary>
    /// Room for three pointers and five Counted texts: 3 + 5 * 2 = 13 slots.
    /// </summary>
    private static void CallPPPPIPIPIPIPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, nint, int, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I, a[9].P, a[10].I, a[11].P, a[12].I);

    private static void CallPPPPIPIPIPIPII_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, nint, int, nint, int, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I, a[9].P, a[10].I, a[11].P, a[12].I, a[13].I);

    /// <summary>
    /// Takes the most parameters of the calls here, 19: three pointers, five pairs of pointer and
    /// int, four pointers and two ints. A longer signature also has to stay within
    /// CallFrame.MaxParameters.
    /// </summary>
    private static void CallPPPPIPIPIPIPIPPPPII_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, nint, int, nint, int, nint, nint,
            nint, nint, int, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I, a[9].P, a[10].I, a[11].P, a[12].I,
            a[13].P, a[14].P, a[15].P, a[16].P, a[17].I, a[18].I);

    /// <summary>
    /// Differs from CallPPPPIPIPIPI_v by a further pointer in slot 10, which moves the last int to
    /// slot 11.
    /// </summary>
    private static void CallPPPPIPIPIPPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, nint, int, nint, int, nint, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].I, a[5].P, a[6].I, a[7].P, a[8].I, a[9].P, a[10].P, a[11].I);

    private static void CallPPPPP_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, void>)f)(a[0].P, a[1].P, a[2].P, a[3].P, a[4].P);

    private static void CallPPPPPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, void>)f)(a[0].P, a[1].P, a[2].P, a[3].P, a[4].P, a[5].I);

    /// <summary>
    /// Four pointers and then two Counted texts fit these eight slots.
    /// </summary>
    private static void CallPPPPPIPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].P, a[5].I, a[6].P, a[7].I);

    private static void CallPPPPPPI_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, nint, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].P, a[5].P, a[6].I);

    /// <summary>
    /// Seventeen parameters are more than common conventions pass in registers, so the rest go on
    /// the stack, where an int and a pointer may take different room; a wrong type in the cast
    /// could then displace the parameters after it.
    /// </summary>
    private static void CallPPPPPPIIPPIPPIPII_v(nint f, Slot* a, void* r) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, nint, int, int, nint, nint, int, nint, nint, int, nint,
            int, int, void>)f)(
            a[0].P, a[1].P, a[2].P, a[3].P, a[4].P, a[5].P, a[6].I, a[7].I, a[8].P, a[9].P, a[10].I, a[11].P, a[12].P,
            a[13].I, a[14].P, a[15].I, a[16].I);
}
