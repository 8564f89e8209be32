/*
 * Builds a small canvas in which one layer sits between two plain pictures, then checks the
 * layer's version number and its share of the draw list's batches. The constructor makes the tree
 * and steps one frame, so a test starts from a layer that has already been drawn. A test then
 * changes something, steps again and compares versions, because the effect of a change is read
 * only after a frame. xUnit constructs the class anew for each case, so a change made by one case
 * does not reach the next.
 */
namespace Tovarin.Tests.Engine.Ui;

/// <summary>How a layer tells what it shows apart from the rest of the frame, and when its look has changed.</summary>
public sealed class LayerTests : EngineTest
{
    private static readonly Texture Page = new("test", 64, 64, () => Stream.Null);
    /// <summary>
    /// Pictures inside and outside the layer share this sprite and so its page, which leaves the
    /// layer as the reason for a split between their batches.
    /// </summary>
    private static readonly Sprite Square = new("square", Page, new(0, 1, 1, 0), new(0, 0, 64, 64), new(0, 0, 64, 64));

    private readonly SceneObject _outside;
    private readonly SceneObject _root;
    private readonly SceneObject _view;
    private readonly UiLayer _layer;
    private readonly SceneObject _child;
    private readonly UiImage _picture;
    private readonly UiText _text;

    public LayerTests()
    {
        var canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;
        _outside = Box(canvas, new(200));
        _outside.Add(new UiImage { Sprite = Square });

        // The layer lies in a scroll view, so that a clip from outside it can change.
        _view = Box(canvas, new(800));
        var content = Box(_view, new(800));
        _view.Add(new ScrollView { Content = content.Rect! });
        _root = Box(content, new(600));
        _layer = _root.Add(new UiLayer());
        _child = Box(_root, new(300));
        _picture = _child.Add(new UiImage { Sprite = Square });
        _text = Box(_root, new(300)).Add(new UiText { Text = "A" });
        // This box comes after the scroll view, which gives the draw list a batch behind the
        // layer. The batch test reads it as the last one.
        Box(canvas, new(100)).Add(new UiImage { Sprite = Square });
        Step();
    }

    /// <summary>
    /// The flag says whether the version must differ after the change. Each name has to match an
    /// arm of the switch in the test below, which throws on a name that it does not know.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "a child moved", true },
        { "a child turned", true },
        { "a child hidden", true },
        { "a picture switched off", true },
        { "a text changed", true },
        { "a colour changed", true },
        { "a sprite changed", true },
        { "a child resized", true },
        { "a child faded", true },
        { "a child added", true },
        { "a child taken out", true },
        { "the layer moved with what holds it", true },
        { "the layer faded with what holds it", true },
        { "the clip around it changed", true },
        { "something outside it moved", false },
        { "something outside it changed colour", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_layer_changes_its_version_when_and_only_when_something_that_it_shows_changes(string change, bool changes)
    {
        // An idle frame comes first. If the version moved by itself, a later difference would
        // prove nothing about the change under test.
        var before = _layer.Version;
        Step();
        Assert.Equal(before, _layer.Version);
        // The arms only build the action, and it runs after the idle check. The child taken out
        // goes under the outside box, so its picture leaves the layer without being destroyed. The
        // changed sprite is a copy made by "with", so the shared one keeps its coordinates.
        Action act = change switch
        {
            "nothing" => () => { }
            ,
            "a child moved" => () => _child.LocalPosition += new Vector3(0.25f, 0, 0),
            "a child turned" => () => _child.LocalRotation = Turn.Flat(1),
            "a child hidden" => () => _child.SetActive(false),
            "a picture switched off" => () => _picture.Enabled = false,
            "a text changed" => () => _text.Text = "B",
            "a colour changed" => () => _picture.Color = new(1, 1, 1, 0.5f),
            "a sprite changed" => () => _picture.Sprite = Square with { Uv = new(0, 0.5f, 0.5f, 0) },
            "a child resized" => () => _child.Rect!.SizeDelta = new(301, 300),
            "a child faded" => () => _child.Rect!.Opacity = 0.5f,
            "a child added" => () => Box(_child, new(10)).Add(new UiImage()),
            "a child taken out" => () => _child.SetParent(_outside),
            "the layer moved with what holds it" => () => _view.LocalPosition += new Vector3(0, 1, 0),
            "the layer faded with what holds it" => () => _view.Rect!.Opacity = 0.9f,
            "the clip around it changed" => () => _view.Rect!.SizeDelta = new(700),
            "something outside it moved" => () => _outside.LocalPosition += new Vector3(5, 0, 0),
            "something outside it changed colour" => () => _outside.Find<UiImage>()!.Color = new(1, 0, 0),
            _ => throw new ArgumentException(change),
        };
        act();
        Step();
        var version = _layer.Version;
        Assert.Equal(changes, version != before);

        // And once changed, it stands until the next change.
        Step(2);
        Assert.Equal(version, _layer.Version);
        Assert.Equal(version, Engine.DrawList.Layers[0].Version);
    }

    [Theory]
    [InlineData(1 / 144f)]
    [InlineData(1 / 30f)]
    public void A_tint_that_fades_changes_the_layer_in_every_frame_of_the_fade_and_in_no_frame_after_it(float frame)
    {
        _picture.CrossFade(new(1, 1, 1, 0.2f), 0.5f);
        var (versions, time) = (new List<long>(), 0f);
        // The loop runs well past the half second of the fade, so that the versions also cover
        // frames in which nothing may change.
        while (time < 1.2f)
        {
            Step(seconds: frame);
            (versions, time) = ([.. versions, _layer.Version], time + frame);
        }

        // The frame on which the fade ends shows its last tint, and is the last to change it.
        var changing = versions.Zip(versions.Skip(1), (a, b) => a != b).ToList();
        // Entry i compares frames i and i + 1, so this is the number of entries up to the last
        // change. All of them must be true, which rules out a pause within the fade. At 1/30 s the
        // range admits about 14 to 16 entries. Without any change it would be 0 and fall outside
        // the range.
        var last = changing.LastIndexOf(true) + 1;
        Assert.All(changing.Take(last), Assert.True);
        Assert.InRange(last * frame, 0.5f - frame, 0.5f + frame);
    }

    [Fact]
    public void A_layer_has_batches_of_its_own_and_a_layer_within_it_is_part_of_it()
    {
        Box(_child, new(10)).Add(new UiLayer());
        Step();

        // Outside, layer, outside: all from one page, which would otherwise be one batch.
        var (batches, layers) = (Engine.DrawList.Batches.ToArray(), Engine.DrawList.Layers.ToArray());
        var layer = Assert.Single(layers);
        Assert.Same(_layer, layer.Owner);
        Assert.Equal(1, layer.FirstBatch);
        // One batch lies before the layer and one after it, and the layer must own all the others,
        // however many its picture and text need.
        Assert.Equal(batches.Length - 2, layer.Batches);
        Assert.Equal(Page, batches[0].Texture);
        Assert.Equal(Page, batches[^1].Texture);
    }

    /// <summary>
    /// The box gets its rectangle here, which is what lets the tests use Rect with a null-forgiving
    /// mark on what this returns.
    /// </summary>
    private static SceneObject Box(SceneObject parent, Vector2 size)
    {
        var box = parent.Child("Box");
        box.Add(new UiRect { SizeDelta = size });
        return box;
    }
}
