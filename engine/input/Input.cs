namespace Tovarin.Engine;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    None,
    Space,
    Enter,
    S,

    /// <summary>The back key, unless a control carries it.</summary>
    Escape,
}

/// <summary>What the game reads of the player's input. Everything else reaches it through controls.</summary>
public static class Input
{
    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed => Runtime.Current.Input.BackPressed;

    /// <summary>When false, a finger that lands while another is down is ignored.</summary>
    public static bool MultiTouch
    {
        get => Runtime.Current.Input.MultiTouch;
        set => Runtime.Current.Input.MultiTouch = value;
    }
}
