using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Does anything that a player or a machine could do, at any moment. In a run it often lets the pilot fly.</summary>
internal sealed class Monkey(GameDriver game, int seed)
{
    private static readonly Key[] Keys = [Key.Space, Key.Space, Key.Enter, Key.Enter, Key.Escape, Key.Escape, Key.S];

    private readonly Random _dice = new(seed);
    private LevelManager? _level;
    private Pilot? _pilot;
    private int _framesUntilMischief;
    private Again? _again;

    public int Runs { get; private set; }

    /// <summary>The second clicks of double clicks that reached a control other than the first click did.</summary>
    public List<string> DoubleAnswers { get; } = [];

    private InputQueue Input => game.Runtime.Input;

    /// <summary>Does what it is going to do before the next frame.</summary>
    public void Act()
    {
        if (LevelManager.getInstance() is { } current && current != _level && current.getHUD() is not null)
        {
            (_level, _pilot) = (current, _dice.Next(3) > 0 ? new(Climb.Current(game), _dice.Next()) : null);
            Runs++;
        }

        var flying = _pilot is not null && _level.Exists() && !_level.m_paused && !_level.game_complete;
        if (flying)
        {
            _pilot!.Steer();
        }

        if (_again is { } again && Clock.UnscaledTime >= again.When)
        {
            _again = null;
            DoItAgain(again);
        }

        // Someone who clicks twice does nothing else in between: the game judges a press by the one just before it.
        if (_again is null && --_framesUntilMischief <= 0)
        {
            MakeMischief();

            // It comes in flurries, because most faults lie in the half second in which something slides or fades.
            _framesUntilMischief = _dice.Next(2) == 0 ? _dice.Next(1, 15) : _dice.Next(flying ? 1500 : 120);
        }
    }

    /// <summary>Lets go of the last run, so that it does not count as heap.</summary>
    public void Forget() => (_level, _pilot, _again) = (null, null, null);

    private void MakeMischief()
    {
        var anywhere = Screen.Size * new Vector2(_dice.NextSingle(), _dice.NextSingle());
        switch (_dice.Next(100))
        {
            case < 40: Click(times: 1); break;
            case < 46: Click(times: 2); break;
            case < 52: DoubleClick(); break;
            case < 55: Click(times: 1); Click(times: 1); break;
            case < 72: Input.KeyDown(Keys[_dice.Next(Keys.Length)]); break;
            case < 80: PressTwice(Keys[_dice.Next(Keys.Length)]); break;
            case < 85: Drag(anywhere, anywhere); break;
            case < 88: Drag(anywhere, Screen.Size - anywhere); break;
            case < 91: Input.Wheel(anywhere, _dice.Next(-5, 6)); break;
            case < 94: game.Host.Step(_dice.Next(2) * _dice.NextSingle() * 3); break;
            default:
                game.Suspend();
                game.Host.Step(_dice.Next(100));
                game.Resume();
                break;
        }
    }

    // People leave 80 to 400 ms between the two clicks of a double click, or the two presses of a key in a hurry.
    private float HumanGap() => 0.08f + _dice.NextSingle() * 0.32f;

    private void DoubleClick()
    {
        if (Controls.Reachable().ToList() is { Count: > 0 } controls)
        {
            var (button, point) = controls[_dice.Next(controls.Count)];
            Drag(point, point);
            _again = new(Clock.UnscaledTime + HumanGap(), point, button, Key.None);
        }
    }

    private void PressTwice(Key key)
    {
        Input.KeyDown(key);
        _again = new(Clock.UnscaledTime + HumanGap(), default, null, key);
    }

    private void DoItAgain(Again again)
    {
        if (again.Key != Key.None)
        {
            Input.KeyDown(again.Key);
            return;
        }

        // The second click of a double click may reach only what the first one did.
        if (Input.ButtonAt(again.Point) is { } reached && reached != again.First)
        {
            DoubleAnswers.Add(
                $"a double click {Controls.PathOf(again.First!.Object)} reached {Controls.PathOf(reached.Object)} with its second click");
        }

        Drag(again.Point, again.Point);
    }

    private void Click(int times)
    {
        if (Controls.Reachable().ToList() is { Count: > 0 } controls)
        {
            var point = controls[_dice.Next(controls.Count)].Point;
            for (var i = 0; i < times; i++)
            {
                Drag(point, point);
            }
        }
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from);
        Input.PointerMove(to);
        Input.PointerUp(to);
    }

    /// <summary>The second click or press of a hurried pair, and when it comes.</summary>
    private readonly record struct Again(float When, Vector2 Point, UiButton? First, Key Key);
}
