namespace Corvane.Platform;

public enum ParentalConsent
{
    Consented = 0,
    NotConsented = 1,
}
