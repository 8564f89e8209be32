/*
 * Names the sort orders; the number itself is sent to the module.
 */
namespace Corvane.Platform.Social;

public enum SocialPersonCacheQuerySortOptions
{
    None = 0,
    Ascending = 1,
    Descending = 2,
}
