namespace Corvane.Platform.Utility;

/// <summary>A rate limit that allows bursts: it holds up to a number of tokens, and gains them back at a steady rate.</summary>
public sealed class TokenBucket(double rate, double max, double initialTokenCount, TimeProvider? clock = null)
{
    private readonly double m_rate = rate;
    private readonly double m_max = max;
    private readonly TimeProvider m_clock = clock ?? TimeProvider.System;

    // Exceptions in native callbacks are logged, and so reported, on the module's threads.
    private readonly Lock m_lock = new();
    private double m_tokenCount = initialTokenCount;
    private DateTimeOffset m_lastUpdate = (clock ?? TimeProvider.System).GetUtcNow();

    /// <summary>Takes the tokens, if there are that many.</summary>
    public bool ConsumeTokens(long tokenCount)
    {
        lock (m_lock)
        {
            FillBucket();
            if (m_tokenCount < tokenCount)
            {
                return false;
            }

            m_tokenCount -= tokenCount;
            return true;
        }
    }

    public void FillBucket()
    {
        lock (m_lock)
        {
            var now = m_clock.GetUtcNow();
            if (now > m_lastUpdate)
            {
                m_tokenCount = Math.Min(m_max, m_tokenCount + ((now - m_lastUpdate).TotalSeconds * m_rate));
                m_lastUpdate = now;
            }
        }
    }
}
