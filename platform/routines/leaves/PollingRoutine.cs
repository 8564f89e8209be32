namespace Corvane.Platform;

/// <summary>Asks once a step whether it is finished. An error in the asking kills it.</summary>
public abstract class PollingRoutine : BasicRoutine
{
    public override void Step()
    {
        try
        {
            if (!Done && Poll())
            {
                Complete();
            }
        }
        catch (Exception error)
        {
            Throw(error, kill: true);
        }
    }

    protected abstract bool Poll();
}
