/*
 * Fills the panel with the scores of the run, dresses the promo button and slides the panel in
 * from one screen height away. Leaving runs the slide backwards with the controls locked, then
 * calls back. HUDRelay can bring the same panel in again through animateIn, without filling it
 * anew.
 */
using Tovarin.Game.Actions;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The panel that drops in when a run has ended.</summary>
public sealed class GameOverMenuBehavior : ActionActor
{
    private const float SlideTime = 0.4f;

    private readonly ControlLock _controls = new();

    public SceneObject? hiscore_text;
    public SceneObject? m_gamecenter_button;
    public required UiText m_score_display;
    public required UiText m_hiscore_display;
    public required SceneObject m_plindor_button;
    public required List<SceneObject> hi_score_elements;
    public required Sprite sarnic_image;
    public required Sprite quorlith_image;

    public void activate(int score)
    {
        var highScore = UserdataManager.getHighScore(LevelManager.s_current_theme);
        // A score that only equals the stored best shows these elements too.
        if (score == highScore)
        {
            hi_score_elements.ForEach(element => element.SetActive(true));
        }

        m_gamecenter_button?.Destroy();
        // Any other value leaves the button with the picture and size it already has.
        switch (SwrveManager.getResourceAttributeString("promo_button", "button_type"))
        {
            case "sarnic_button":
                promote(sarnic_image, new(260, 173));
                break;
            case "quorlith_button":
                promote(quorlith_image, new(206, 162));
                break;
        }

        m_score_display.Text = score.ToString();
        m_hiscore_display.Text = highScore.ToString();
        Object.SetActive(true);
        Object.LocalPosition = new(0, Screen.Height, 0);
        animateIn();
    }

    public void animateIn()
    {
        // A panel that left through animateOut still has its buttons locked, and would come back
        // dead without this.
        _controls.Release();
        startActions();
        addAction(Sequence(Split(MoveTo(SlideTime, Smooth, HUDRelay.getRootPosition()), FadeImage(SlideTime, Smooth, 1))));
    }

    public void animateOut(CallbackAction.ActionCallback? callback)
    {
        _controls.Lock(Object);
        startActions();
        var leave = Sequence(Split(FadeImage(SlideTime, Smooth, 0), MoveBy(SlideTime, Smooth, new(0, Screen.Height, 0))));
        if (callback is not null)
        {
            // Added behind the split, so the callback waits until both the fade and the slide are
            // over.
            leave.addAction(Call(callback));
        }

        addAction(leave);
    }

    private void promote(Sprite picture, Vector2 size)
    {
        m_plindor_button.Get<UiImage>().Sprite = picture;
        m_plindor_button.Rect!.SizeDelta = size;
    }
}
