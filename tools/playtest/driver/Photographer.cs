using SDL;
using static SDL.SDL3;

namespace Tovarin.Playtest;

/// <summary>Takes pictures with the game's own renderer and no visible window: on a graphics driver if any will start.</summary>
public sealed unsafe class Photographer : IDisposable
{
    private const int FramesInARow = 6;

    /// <summary>Load contexts share SDL and nothing of ours, so its type is what they can all lock.</summary>
    private static readonly object Sdl = typeof(SDL3);

    private readonly SDL_Window* _window;
    private readonly Renderer _renderer;

    public Photographer()
    {
        lock (Sdl)
        {
            // "offscreen" needs no display, but only Linux has graphics drivers for it. It falls back to software by itself.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, OperatingSystem.IsLinux() ? "offscreen" : "windows,cocoa,offscreen");
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            _window = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
                ? SDL_CreateWindow("Tovarin", 64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN)
                : throw new SdlException("start a video driver");
            _renderer = new(_window);
        }
    }

    /// <summary>How many layers the last picture copied from their pictures, and how many of those it drew first.</summary>
    public (int Copied, int Drawn) Layers => _renderer.Layers;

    /// <summary>Saves one or more frames in rows, as one picture. The game is advanced between them.</summary>
    public void Save(Runtime runtime, string file, (int Width, int Height) size, bool colliders, int frames, Action advance)
    {
        var (width, height, columns) = (size.Width, size.Height, Math.Min(frames, FramesInARow));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var sheet = SDL_CreateSurface(width * columns, height * ((frames + columns - 1) / columns), Bitmap.Format);
        try
        {
            for (var frame = 0; frame < frames; frame++)
            {
                if (frame > 0)
                {
                    advance();
                }

                var place = new SDL_Rect { x = frame % columns * width, y = frame / columns * height, w = width, h = height };
                Draw(runtime, colliders, sheet, place);
            }

            if (!SDL_SavePNG(sheet, file))
            {
                throw new SdlException($"save {file}");
            }
        }
        finally
        {
            SDL_DestroySurface(sheet);
        }
    }

    public void Dispose()
    {
        lock (Sdl)
        {
            _renderer.Dispose();
            SDL_DestroyWindow(_window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    private void Draw(Runtime runtime, bool colliders, SDL_Surface* sheet, SDL_Rect place)
    {
        lock (Sdl)
        {
            var target = SDL_CreateTexture(
                _renderer.Handle, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, place.w, place.h);
            SDL_SetRenderTarget(_renderer.Handle, target);
            var box = _renderer.Draw(runtime);
            if (colliders && Camera.Main is { } camera)
            {
                Outline(runtime.Colliders, camera.ToScreen, box);
            }

            var picture = target == null ? null : SDL_RenderReadPixels(_renderer.Handle, null);
            var copied = picture != null && SDL_SetSurfaceBlendMode(picture, SDL_BlendMode.SDL_BLENDMODE_NONE)
                && SDL_BlitSurface(picture, null, sheet, &place);
            var failure = copied ? null : new SdlException("take a picture");
            SDL_DestroySurface(picture);
            SDL_DestroyTexture(target);
            if (failure is not null)
            {
                throw failure;
            }
        }
    }

    private void Outline(IEnumerable<PolygonCollider> colliders, Matrix3x2 toScreen, Letterbox box)
    {
        SDL_SetRenderDrawColor(_renderer.Handle, 0, 255, 64, 255);
        foreach (var collider in colliders)
        {
            var corners = collider.WorldPoints;
            for (var i = 0; i < corners.Length; i++)
            {
                var from = box.ToOutput(Vector2.Transform(corners[i], toScreen));
                var to = box.ToOutput(Vector2.Transform(corners[(i + 1) % corners.Length], toScreen));
                SDL_RenderLine(_renderer.Handle, from.X, from.Y, to.X, to.Y);
                SDL_RenderLine(_renderer.Handle, from.X + 1, from.Y + 1, to.X + 1, to.Y + 1);
            }
        }
    }
}
