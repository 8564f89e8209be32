/*
 * Moves the content panel by a fixed step each frame until the view's vertical position reaches 0
 * or rises. startScrolling resets the panel and waits for the delay before clearing
 * scroll_complete, which is what lets OnFrame move anything.
 */
namespace Tovarin.Game;

/// <summary>Rolls the scroll view on its object to the bottom, unless the player drags it back.</summary>
public sealed class AutoScroll : Component
{
    public SceneObject? final_entry;

    /// <summary>Canvas units a frame, not a second.</summary>
    public float scroll_speed;

    public float scroll_delay;
    public required UiRect content_panel;

    private ScrollView m_scrollview = null!;
    private Vector2 initial_pos;
    private bool scroll_complete = true;
    private float last_normpos_y;

    public void startScrolling()
    {
        last_normpos_y = 1;
        content_panel.AnchoredPosition = initial_pos;
        CallAfter(scroll_delay, delayedStartScrolling);
    }

    public void stopScrolling() => scroll_complete = true;

    protected override void OnStart()
    {
        initial_pos = content_panel.AnchoredPosition;
        m_scrollview = Object.Get<ScrollView>();
        startScrolling();
    }

    protected override void OnFrame()
    {
        if (scroll_complete)
        {
            return;
        }

        var y = m_scrollview.VerticalPosition;
        // Rolling lowers the position from 1 at the top towards 0, so 0.48 after 0.50 goes on,
        // while 0.52 after 0.50 means a drag back and stops it.
        scroll_complete = y > last_normpos_y || y <= 0;
        last_normpos_y = y;
        if (!scroll_complete)
        {
            m_scrollview.RefreshLayout();
            content_panel.AnchoredPosition += new Vector2(0, scroll_speed);
        }
    }

    private void delayedStartScrolling() => scroll_complete = false;
}
