/*
 * Each button works as a toggle: a press opens its kind in the modal, or closes the panel if this
 * button is the lit one. setReadout has to run first, since it supplies the kind and registers the
 * button, which lets the modal put it out when another is opened.
 */
namespace Tovarin.Game;

/// <summary>A button of the boost information, which shows a kind's level and opens its details.</summary>
public sealed class BoostLevelAccess : Component
{
    public required UiImage m_button_image;
    public required UiText m_text;
    public required Animator m_icon_animator;
    public required Sprite active_display_image;
    public required Sprite inactive_display_image;
    public bool displaying_data;
    public string boost_type = "";

    private static BoostInfoModalMenuBehavior Modal => Scenes.Find<BoostInfoModalMenuBehavior>()!;

    public void setReadout(int level, string icon_trigger)
    {
        boost_type = icon_trigger;
        m_text.Text = (level + 1).ToString();
        m_icon_animator.SetTrigger(icon_trigger);
        // Every call adds an entry to the modal's list, so one call per button is enough.
        Modal.registerAsAccessButton(this);
    }

    public void openInformationWindow()
    {
        if (displaying_data)
        {
            Modal.hideBoostInfo();
            endDataDisplay();
        }
        else
        {
            Modal.showBoostInfo(boost_type);
            // Comes after showBoostInfo, which puts out all registered buttons, this one included.
            beginDataDisplay();
        }
    }

    public void beginDataDisplay() => (displaying_data, m_button_image.Sprite) = (true, active_display_image);

    public void endDataDisplay() => (displaying_data, m_button_image.Sprite) = (false, inactive_display_image);
}
