/*
 * Runs an endless routine that adds every five seconds to the stored play time and every twelfth
 * tick to the minute counts.
 */
using System.Collections;

namespace Tovarin.Game;

/// <summary>Counts the game time played, for the life of the process.</summary>
public sealed class TimeTracker : Component
{
    /// <summary>
    /// Must divide 60 evenly: with 7, nine ticks would pass and 63 seconds would count as a minute.
    /// </summary>
    private const int TICK_SECONDS = 5;

    private static int minutes_this_session;

    public static int getMinutesThisSession() => minutes_this_session;

    protected override void OnStart()
    {
        Object.SurviveLoads();
        StartRoutine(countTime());
    }

    private static IEnumerator countTime()
    {
        var tick = Delay.Seconds(TICK_SECONDS);
        while (true)
        {
            for (var seconds = 0; seconds < 60; seconds += TICK_SECONDS)
            {
                yield return tick;
                UserdataManager.incrementSecondsPlayed(TICK_SECONDS);
            }

            minutes_this_session++;
            UserdataManager.incrementMinutesPlayed();
        }
    }
}
