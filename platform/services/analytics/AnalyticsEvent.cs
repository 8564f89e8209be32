namespace Corvane.Platform.Analytics;

/// <summary>A named event with its parameters. Sending does nothing while there is no analytics service.</summary>
public sealed class AnalyticsEvent(string name) : ParameterSet
{
    public string Name { get; set; } = name;

    public void Send() => ServiceRegistry.GetService<IAnalyticsService>()?.SendEvent(this);

    public void SendToProvider(string? providerId) =>
        ServiceRegistry.GetService<IAnalyticsService>()?.SendEventForProvider(providerId, this);

    public override string ToString() => $"EventName:{Name}\n{base.ToString()}\n";
}
