namespace Tovarin.Native;

/// <summary>The child-privacy state. Its statuses are the numbers that the entry points hand over.</summary>
internal sealed class AgeGate(Preferences preferences)
{
    private const int AgeOfConsent = 13;

    public bool Bypassed { get; set; }

    public int Age
    {
        get => preferences["user_age"];
        set => preferences["user_age"] = value;
    }

    /// <summary>0 consented, 1 not.</summary>
    public int ParentalConsent
    {
        get => preferences["parent_consented"] != 0 ? 0 : 1;
        set => preferences["parent_consented"] = value == 0 ? 1 : 0;
    }

    /// <summary>0 bypassed, 1 not.</summary>
    public int BypassStatus => Bypassed ? 0 : 1;

    /// <summary>0 not recorded, 1 under age, 2 over.</summary>
    public int AgeStatus => Age <= 0 ? 0 : Age < AgeOfConsent ? 1 : 2;

    /// <summary>0 restricted, 1 not.</summary>
    public int UsageStatus => Bypassed || Age >= AgeOfConsent || ParentalConsent == 0 ? 1 : 0;
}
