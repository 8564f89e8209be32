namespace Corvane.Platform.Analytics;

/// <summary>A named error. Sending does nothing while there is no analytics service.</summary>
public sealed class AnalyticsError(string? name, string? message)
{
    public string? Name { get; set; } = name;

    public string? Message { get; set; } = message;

    public void Send() => ServiceRegistry.GetService<IAnalyticsService>()?.SendError(this);

    public void SendToProvider(string? providerId) =>
        ServiceRegistry.GetService<IAnalyticsService>()?.SendErrorForProvider(providerId, this);

    public override string ToString() => $"{Name} : {Message}";
}
