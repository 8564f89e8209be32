namespace Corvane.Platform.IAP;

/// <summary>How the check of a purchase's receipt came out.</summary>
public enum ProductState
{
    VerificationSuccess = 0,
    VerificationFailure = 1,
}
