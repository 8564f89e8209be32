using System.Runtime.CompilerServices;
using Tovarin.Desktop;

namespace Tovarin.Tests;

/// <summary>Gives the tests' process the C library settings that the game takes first thing.</summary>
internal static class NativeHeapSetup
{
    // Until then, the first large block freed would send later ones into the shared heap, and a test of that setting could
    // be handed a hole that pages of art had left there.
#pragma warning disable CA2255 // The tests' process is an application of its own, as the game's is.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void KeepLargeBlocksApart() => NativeHeap.KeepLargeBlocksApart();
}
