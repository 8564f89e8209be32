using SDL;
using static SDL.SDL3;

namespace Tovarin.Playtest;

/// <summary>Takes pictures with the game's own renderer and no visible window: on a graphics driver if any will start.</summary>
public sealed unsafe class Photographer : IDisposable
{
    /// <summary>Load contexts share SDL and nothing of ours, so its type is what they can all lock.</summary>
    private static readonly object Sdl = typeof(SDL3);

    private readonly SDL_Window* window;
    private readonly Renderer renderer;

    public Photographer()
    {
        lock (Sdl)
        {
            // "offscreen" needs no display, but only Linux has graphics drivers for it. It falls back to software by itself.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, OperatingSystem.IsLinux() ? "offscreen" : "windows,cocoa,offscreen");
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            window = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
                ? SDL_CreateWindow("Tovarin", 64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN)
                : throw new SdlException("start a video driver");
            renderer = new(window);
        }
    }

    public void Save(Runtime runtime, string file, int width, int height, bool colliders)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        lock (Sdl)
        {
            var target = SDL_CreateTexture(
                renderer.Handle, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
            SDL_SetRenderTarget(renderer.Handle, target);
            var box = renderer.Draw(runtime);
            if (colliders && Camera.Main is { } camera)
            {
                Outline(runtime.Colliders, camera.ToScreen, box);
            }

            var picture = target == null ? null : SDL_RenderReadPixels(renderer.Handle, null);
            var failure = picture != null && SDL_SavePNG(picture, file) ? null : new SdlException($"save {file}");
            SDL_DestroySurface(picture);
            SDL_DestroyTexture(target);
            if (failure is not null)
            {
                throw failure;
            }
        }
    }

    public void Dispose()
    {
        lock (Sdl)
        {
            renderer.Dispose();
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    private void Outline(IEnumerable<PolygonCollider> colliders, Matrix3x2 toScreen, Letterbox box)
    {
        SDL_SetRenderDrawColor(renderer.Handle, 0, 255, 64, 255);
        foreach (var collider in colliders)
        {
            var corners = collider.WorldPoints;
            for (var i = 0; i < corners.Length; i++)
            {
                var from = box.ToOutput(Vector2.Transform(corners[i], toScreen));
                var to = box.ToOutput(Vector2.Transform(corners[(i + 1) % corners.Length], toScreen));
                SDL_RenderLine(renderer.Handle, from.X, from.Y, to.X, to.Y);
                SDL_RenderLine(renderer.Handle, from.X + 1, from.Y + 1, to.X + 1, to.Y + 1);
            }
        }
    }
}
