/*
 * Keeps an object's place as local position, rotation and scale, and derives the world matrix from
 * them only when it is read. A setter that changes a value marks the object and its descendants
 * stale through Moved, then tells the enclosing layers through Touch. The next read of ToWorld
 * rebuilds the matrix from the parent's, which refreshes stale ancestors on the way.
 */
namespace Tovarin.Engine;

// Where an object is. Greater z is farther from the camera.
public sealed partial class SceneObject
{
    private Matrix4x4 _toWorld;
    /// <summary>
    /// A stale object has only stale descendants, because rebuilding a child's matrix in ToWorld
    /// rebuilds its parent's as well.
    /// </summary>
    private bool _stale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Moved();
                Touch();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Moved();
                Touch();
            }
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Moved();
                Touch();
            }
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>From the object's own space to the world, with depth left out.</summary>
    public Matrix3x2 ToPlane
    {
        get
        {
            ref readonly var m = ref ToWorld;
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    private ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (_stale)
            {
                _stale = false;
                // Vectors are rows here, so the left factor acts first: scale, then rotation, then
                // translation, and the parent's matrix last.
                _toWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                _toWorld.Translation = LocalPosition;
                if (Parent is not null)
                {
                    _toWorld *= Parent.ToWorld;
                }
            }

            return ref _toWorld;
        }
    }

    /// <summary>A world point in the object's own space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        // Undoes ToWorld in reverse, outermost ancestor first. With an unscaled, unturned parent
        // at x = 10, and position 2 and scale 2 here, world x 16 becomes 6, then 4, then 2.
        var point = Vector3.Transform((Parent?.ToLocal(world) ?? world) - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new(Unscale(point.X, LocalScale.X), Unscale(point.Y, LocalScale.Y), Unscale(point.Z, LocalScale.Z));

        static float Unscale(float value, float scale) => scale == 0 ? 0 : value / scale;
    }

    /// <summary>
    /// The translation is left out, but scale still changes the direction's length.
    /// </summary>
    internal Vector3 DirectionToWorld(Vector3 direction) => Vector3.TransformNormal(direction, ToWorld);

    private void Moved()
    {
        // The children of a stale object are stale already.
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (var child in _children)
        {
            child.Moved();
        }
    }
}
