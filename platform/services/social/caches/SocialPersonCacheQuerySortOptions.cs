namespace Tovarin.Platform;

public enum SocialPersonCacheQuerySortOptions
{
    None = 0,
    Ascending = 1,
    Descending = 2,
}
