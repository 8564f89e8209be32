namespace Tovarin.Game;

/// <summary>Shows a mark at each end of the scroll view on its object beyond which there is more to see.</summary>
public sealed class ManageScrollIndicators : Component
{
    public required UiImage top_indicator;
    public required UiImage bottom_indicator;

    private ScrollView m_scroll_rect = null!;

    public void disable()
    {
        enableScrollIndicator(top_indicator, false);
        enableScrollIndicator(bottom_indicator, false);
        Enabled = false;
    }

    protected override void OnStart() => m_scroll_rect = Object.Get<ScrollView>();

    protected override void OnFrame()
    {
        var y = m_scroll_rect.VerticalPosition;
        enableScrollIndicator(top_indicator, y < 0.999f);
        enableScrollIndicator(bottom_indicator, y > 0.001f);
    }

    private static void enableScrollIndicator(UiImage indicator, bool enable)
    {
        if (indicator.Object.ActiveSelf != enable)
        {
            indicator.Object.SetActive(enable);
        }
    }
}
