namespace Corvane.Platform.Localytics;

/// <summary>What this analytics provider offers beyond <see cref="IAnalyticsService"/>.</summary>
public interface ILocalyticsService
{
    void SendRevenueEvent(ParameterSet attributes, float revenue);

    void SetCustomDimensions(string?[] customDimensions);
}
