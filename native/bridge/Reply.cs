/*
 * Delivers the result of an asynchronous call to a C function pointer. Succeed, Fail and Finish
 * all meet in Deliver, which claims the single answer, copies the texts to C memory, has Call
 * invoke the pointer, and then frees the copies. Call casts the pointer by the Payload given at
 * construction, so that value must match the callback's real signature; nothing checks it at run
 * time.
 */
namespace Tovarin.Native;

/// <summary>What a callback takes after its context and its error.</summary>
internal enum Payload
{
    None,
    Int32,
    Int64,
    Bytes,
    Text,
    TextAndFlag,
    Reward,
    Photo,
    Http,
}

/// <summary>The answer owed to one asynchronous call. Only the first answer is delivered, whichever thread gives it.</summary>
internal sealed unsafe class Reply(nint context, nint callback, Payload payload, Failure fault)
{
    /// <summary>
    /// Goes from false to true once and is never reset, so a Reply cannot be used for a second
    /// call.
    /// </summary>
    private bool _answered;

    /// <summary>Answers with no error. The payload takes the values that it has a place for.</summary>
    public void Succeed(long number = 0, string? text = null, byte[]? bytes = null, byte[]? headers = null) =>
        Deliver(null, number, text, bytes ?? [], headers ?? []);

    public void Fail(Failure failure) => Deliver(failure, 0, null, [], []);

    /// <summary>Fails when there is a failure, else succeeds.</summary>
    public void Finish(Failure? failure) => Deliver(failure, 0, null, [], []);

    /// <summary>Does a step of the call's work, and answers with the service's internal error if that throws.</summary>
    public void Guard(Action step)
    {
        // A step may answer and then throw. The exception is still reported, but Deliver drops the
        // second answer.
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Report(exception);
            Fail(fault);
        }
    }

    private void Deliver(Failure? failure, long number, string? text, byte[] bytes, byte[] headers)
    {
        // Exchange returns the old value, so of two racing threads just one sees false and goes
        // on. With no callback the answer is used up and nothing is sent.
        if (Interlocked.Exchange(ref _answered, true) || callback == 0)
        {
            return;
        }

        // On success the record is all default, and freeing its NULL texts below does nothing. On
        // failure it lives on this stack, unlike the record from ErrorRecord.Return, whose texts
        // the caller frees.
        var record = failure is null ? default : new ErrorRecord(failure);
        var copy = CText.Allocate(text);
        Call(failure is null ? null : &record, number, copy, bytes, headers);
        // The copies last only until the callback returns, so the C side must copy whatever it
        // wants to keep.
        copy.Free();
        record.FreeTexts();
    }

    private void Call(ErrorRecord* error, long number, CText text, byte[] bytes, byte[] headers)
    {
        // Pins both arrays for the length of the call. An empty array yields a NULL pointer, which
        // goes out with a length of 0.
        fixed (byte* data = bytes, headerData = headers)
        {
            switch (payload)
            {
                case Payload.None:
                    ((delegate* unmanaged<nint, void*, void>)callback)(context, error);
                    break;
                case Payload.Int32:
                    ((delegate* unmanaged<nint, void*, int, void>)callback)(context, error, (int)number);
                    break;
                case Payload.Int64:
                    ((delegate* unmanaged<nint, void*, long, void>)callback)(context, error, number);
                    break;
                case Payload.Bytes:
                    ((delegate* unmanaged<nint, void*, int, byte*, void>)callback)(context, error, bytes.Length, data);
                    break;
                case Payload.Text:
                    ((delegate* unmanaged<nint, void*, CText, void>)callback)(context, error, text);
                    break;
                case Payload.TextAndFlag:
                    ((delegate* unmanaged<nint, void*, CText, int, void>)callback)(context, error, text, (int)number);
                    break;
                // The number becomes a float here, which is exact for whole numbers up to
                // 16,777,216 and may round beyond that.
                case Payload.Reward:
                    ((delegate* unmanaged<nint, void*, float, CText, void>)callback)(context, error, number, text);
                    break;
                // The two texts are always NULL; only the length and the bytes carry the picture.
                case Payload.Photo:
                    ((delegate* unmanaged<nint, void*, CText, CText, int, byte*, void>)callback)(
                        context, error, default, default, bytes.Length, data);
                    break;
                case Payload.Http:
                    ((delegate* unmanaged<nint, void*, int, int, byte*, int, byte*, CText, void>)callback)(
                        context, error, (int)number, bytes.Length, data, headers.Length, headerData, text);
                    break;
            }
        }
    }
}
