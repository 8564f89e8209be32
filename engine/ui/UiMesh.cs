namespace Tovarin.Engine;

/// <summary>Shows a mesh as large as fits its rectangle, in the middle of it, keeping its shape.</summary>
public sealed class UiMesh : UiGraphic
{
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void Draw(DrawList list, Rect area, Color tint)
    {
        if (Mesh is not { } mesh)
        {
            return;
        }

        var scale = area.Size / mesh.Bounds.Size;
        var placement = Matrix3x2.CreateScale(Math.Min(scale.X, scale.Y));
        placement.Translation = area.Center - (mesh.Bounds.Center * placement.M11);
        list.Add(mesh, placement * Object.ToPlane, (Color * tint).Premultiplied());
    }
}
