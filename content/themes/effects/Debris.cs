namespace Tovarin.Content;

/// <summary>What flies from a kind that is cut. Each is a drawing of that name among the shared effects.</summary>
public enum Debris
{
    Chip,
    Feather,
    Leaf,
    Drop,
    Spark,
}
