/*
 * Drives a progress bar and its digits from unscaled time, so it runs on while the game is paused.
 */
namespace Tovarin.Content;

/// <summary>Fills a bar from the left over some real seconds, and shows how many are left.</summary>
internal sealed class Countdown : Component
{
    private Vector2 _fullSize;
    private float _fullWidth;
    private float _elapsed;
    private int _shown;

    public required float Seconds { get; init; }

    /// <summary>Built at its full length.</summary>
    public required UiRect Fill { get; init; }

    public required UiText Digits { get; init; }

    /// <summary>
    /// Called on each frame from the end on, so it has to take this component down, as a sheet's
    /// closing action does.
    /// </summary>
    public required Action OnEnd { get; init; }

    protected override void OnStart()
    {
        (_fullSize, _fullWidth) = (Fill.SizeDelta, Fill.Size.X);
        Show();
    }

    protected override void OnFrame()
    {
        _elapsed += Clock.UnscaledDelta;
        if (_elapsed < Seconds)
        {
            Show();
        }
        else
        {
            OnEnd();
        }
    }

    private void Show()
    {
        // Shifting by half the missing width keeps the left edge still: 600 wide at a quarter of
        // the time misses 450 and moves 225 left.
        var missing = _fullWidth * (1 - _elapsed / Seconds);
        Fill.SizeDelta = _fullSize - new Vector2(missing, 0);
        Fill.AnchoredPosition = new(-missing / 2, 0);

        // Rounded up, so 2.1 seconds show as 3, and 0 is not reached before the end.
        var left = (int)MathF.Ceiling(Seconds - _elapsed);
        if (left != _shown)
        {
            _shown = left;
            Digits.Text = $"{left}";
        }
    }
}
