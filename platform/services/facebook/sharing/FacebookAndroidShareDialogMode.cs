/*
 * Modes to rank in the PrioritySet given to SetAndroidShareDialogModePriorities.
 */
namespace Corvane.Platform.Facebook;

public enum FacebookAndroidShareDialogMode
{
    Native = 0,
    Web = 1,
    Feed = 2,
}
