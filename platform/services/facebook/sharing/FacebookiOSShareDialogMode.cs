/*
 * Modes to rank in the PrioritySet given to SetiOSShareDialogModePriorities.
 */
namespace Corvane.Platform.Facebook;

public enum FacebookiOSShareDialogMode
{
    ShareSheet = 0,
    Web = 1,
    FeedWeb = 2,
}
