/*
 * Grades an error for the data providers; Critical is 0 and therefore the default.
 */
namespace Corvane.Platform.ErrorReporting;

public enum ErrorLevel
{
    Critical = 0,
    Inconsequential = 1,
}
