namespace Tovarin.Engine;

/// <summary>Builds the frame's draw list: the world as the camera sees it, then the canvases.</summary>
internal sealed class Painter
{
    private readonly List<(int Depth, int Order, int Age, WorldGraphic Graphic)> _sorted = new(256);

    public DrawList List { get; } = new();

    public Roster<Camera> Cameras { get; } = new();

    public Roster<WorldGraphic> Graphics { get; } = new();

    /// <summary>Back to front.</summary>
    public List<Canvas> Canvases { get; } = [];

    /// <summary>What a pointer can hit in the picture, back to front.</summary>
    public List<PointerTarget> Targets { get; } = new(64);

    public Camera? Camera { get; private set; }

    public void Paint()
    {
        Cameras.Compact();
        Graphics.Compact();
        Camera = null;
        foreach (var camera in Cameras)
        {
            Camera = Camera is null || camera.Priority >= Camera.Priority ? camera : Camera;
        }

        List.Begin(Camera?.Background ?? Color.Black);
        if (Camera is not null)
        {
            PaintWorld(Camera.ToScreen);
        }

        Targets.Clear();
        foreach (var canvas in Canvases)
        {
            PaintInterface(canvas.Object, 1);
        }
    }

    private static void Arrange(LayoutGroup layout)
    {
        try
        {
            layout.Arrange();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void PaintWorld(in Matrix3x2 toScreen)
    {
        _sorted.Clear();
        foreach (var graphic in Graphics)
        {
            // Depths are rounded, or the dust that a half turn leaves in z would decide the order.
            _sorted.Add(((int)MathF.Round(graphic.Object.Position.Z * -1000), graphic.Order, _sorted.Count, graphic));
        }

        _sorted.Sort(static (a, b) => (a.Depth, a.Order, a.Age).CompareTo((b.Depth, b.Order, b.Age)));
        foreach (var entry in _sorted)
        {
            entry.Graphic.Draw(List, toScreen);
        }
    }

    private void PaintInterface(SceneObject node, float opacity)
    {
        var outerClip = List.Clip;
        opacity *= node.Rect?.Opacity ?? 1;

        // First, since a layout may resize the object whose own picture is about to be drawn.
        if (node.Find<LayoutGroup>() is { IsRunning: true } layout)
        {
            Arrange(layout);
        }

        // A layer within a layer is part of the outer one's picture.
        var layer = node.Layer is { IsRunning: true } own && !List.InLayer ? own : null;
        if (layer is not null)
        {
            layer.Place(node.ToPlane, opacity, List.Clip);
            List.BeginLayer(layer);
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case UiGraphic { IsRunning: true } graphic:
                    graphic.Paint(List, opacity);
                    AddTarget(node, graphic.BlocksInput);
                    break;
                case ScrollView { IsRunning: true }:
                    AddTarget(node, true);
                    List.Clip = List.Clip.Intersect(node.Rect!.OnScreen);
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
            {
                PaintInterface(node.Children[i], opacity);
            }
        }

        if (layer is not null)
        {
            List.EndLayer();
        }

        List.Clip = outerClip;
    }

    private void AddTarget(SceneObject node, bool blocksInput)
    {
        if (blocksInput && node.Rect!.OnScreen.Intersect(List.Clip) is { IsEmpty: false } area)
        {
            Targets.Add(PointerTarget.Of(node, area));
        }
    }
}
