namespace Corvane.Platform.Social;

/// <summary>
/// One service's log-in state, in a form that is the same for all. The properties are null without that service.
/// </summary>
public interface ISocialServiceProvider
{
    string? AssociatedServiceId { get; }

    string? AssociatedServiceIdShort { get; }

    Person? LoggedInPerson { get; }

    /// <summary>Raised on the module's thread.</summary>
    event AuthenticationStateChangedHandler? AuthenticationStateChanged;
}
