namespace Tovarin.Content;

/// <summary>
/// Where the lessons are acted out: Brevin's walls at half speed, and a ninja who does as he is told. Nothing here collides;
/// the lessons time every hit. Lengths are in design units from the middle of the screen, y up.
/// </summary>
internal sealed class Stage : Component
{
    public const float WallSpeed = Theme.WallSpeed / 2;
    public const float JumpTime = 0.5f;

    /// <summary>The height that he runs at, clear of the panel.</summary>
    public const float Lane = 30;

    /// <summary>Above the top of the tallest screen.</summary>
    public const float Wings = 390;

    /// <summary>Actors are larger than in a run.</summary>
    private const float Zoom = 1.25f;

    private const float Foothold = Theme.WallFace - 23 * Zoom;

    private static readonly Color Bluebird = Color.Hex(0x35b6ff);

    private readonly List<SceneObject> _props = [];
    private Func<float, Vector2>? _path;
    private float _pathTime;
    private float _pathDuration;

    public static Template Feathers { get; } = Effects.Burst(Bluebird, Debris.Feather);

    public required SceneObject Ninja { get; init; }

    /// <summary>The wall that he is on or heading for: -1 is the left, 1 the right.</summary>
    public float Side { get; private set; } = -1;

    public bool IsRunningUp => _path is null;

    /// <summary>Seconds since the player's part in the lesson was last played: a jump, or raising the shield.</summary>
    public float SincePress { get; set; } = float.MaxValue;

    public Vector2 Place => new(Side * Foothold, Lane);

    public static Stage Build(Scene scene)
    {
        var camera = scene.Root("Camera");
        camera.Add(new AspectManager { m_camera = camera.Add(new Camera()) });
        new Brevin().BuildScenery(scene, WallSpeed);
        scene.Root("ObjectPool").Add(new ObjectPool
        {
            startupPools = [new(Feathers, 3), new(Effects.Match, 1), new(Effects.Rubble, 1), new(Effects.Pickup, 2)],
        });

        var root = scene.Root("Stage");
        var ninja = root.Child("Ninja");
        ninja.Show(
            new AnimatorLayer("Base")
                .Triggered("run", Art.Clip("common/ninja/run"))
                .Triggered("jump", Art.Clip("common/ninja/jump"))
                .Triggered("land", Art.Clip("common/ninja/land"), next: "run")
                .Triggered("kite", Art.Clip("brevin/boosts/bird")),
            Depths.Player);
        ninja.Get<Animator>().Speed = 0.75f;
        return root.Add(new Stage { Ninja = ninja });
    }

    public static void Burst(Template effect, Vector2 at, string sound)
    {
        effect.Spawn(ToWorld(at));
        Audio.Play(sound);
    }

    /// <summary>Takes away the last lesson's props, and puts him back on a wall.</summary>
    public void Clear()
    {
        _props.ForEach(prop => prop.Destroy());
        _props.Clear();
        _path = null;
        Pose("run", facing: -Side);
    }

    public void Jump()
    {
        var from = Place;
        Pose("jump", facing: -Side);
        (Side, SincePress) = (-Side, 0);
        Travel(JumpTime, t => Vector2.Lerp(from, Place, t));
        Audio.Play("jump");
    }

    /// <summary>Flies the kite from where he is to the middle, and from there on to his wall.</summary>
    public void Soar(float seconds)
    {
        var from = Ninja.Position.AsVector2() * Sprite.UnitsPerWorldUnit;
        Pose("kite", facing: Side);
        Travel(seconds, t =>
        {
            var aloft = new Vector2(Side * 55 * MathF.Sin(t * 9), Lane + 30 + 40 * MathF.Sin(t * MathF.PI));
            return Vector2.Lerp(Vector2.Lerp(from, aloft, Blend.Smooth(t * 6)), Place, Blend.Smooth(t * 6 - 5));
        });
    }

    /// <summary>Brings on a drawing that follows a path, given the part of its time that has gone, and then vanishes.</summary>
    /// <param name="facing">1 shows it as it is drawn, -1 mirrored.</param>
    public void Pass(string clip, float facing, float seconds, Func<float, Vector2> path)
    {
        var prop = Prop(clip, Object, order: 0, (thing, time) => thing.Position = ToWorld(path(time / seconds)));
        prop.LocalScale = new(facing * Zoom, Zoom, 1);
        prop.Add(new DelayedDestruction { lifetime = seconds });
    }

    /// <summary>Puts him in a shield's bubble for a while.</summary>
    public void Bubble(float seconds)
    {
        SincePress = 0;
        Prop("common/shield/bubble", Ninja, Depths.Bubble, (bubble, time) =>
        {
            bubble.LocalScale = new(0.5f * Blend.Smooth(time / 0.2f));
            bubble.LocalRotation = Turn.Flat(time * 120);
        }).Add(new DestroyThis { delay = seconds });
    }

    protected override void OnFrame()
    {
        SincePress += Clock.Delta;
        _pathTime += Clock.Delta;
        if (_path is not null && _pathTime >= _pathDuration)
        {
            _path = null;
            Pose("land", facing: -Side);
            Audio.Play("land");
        }

        Ninja.Position = ToWorld(_path?.Invoke(_pathTime / _pathDuration) ?? Place);
    }

    private static Vector3 ToWorld(Vector2 point) => new(point / Sprite.UnitsPerWorldUnit, 0);

    private void Travel(float seconds, Func<float, Vector2> path) => (_path, _pathTime, _pathDuration) = (path, 0, seconds);

    private void Pose(string trigger, float facing)
    {
        Ninja.LocalScale = new(facing * Zoom, Zoom, 1);
        Ninja.Get<Animator>().SetTrigger(trigger);
    }

    private SceneObject Prop(string clip, SceneObject parent, int order, Action<SceneObject, float> pose)
    {
        var prop = new Template(clip, thing => thing.Show(States(thing), order)).Instantiate(parent);
        _props.RemoveAll(gone => gone.IsDestroyed);
        _props.Add(prop);
        return prop;

        AnimatorLayer States(SceneObject thing) =>
            new AnimatorLayer("Base").State(new(clip, Art.Clip(clip)) { Pose = time => pose(thing, time) });
    }
}
