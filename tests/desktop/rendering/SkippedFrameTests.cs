using System.Diagnostics;
using SDL;
using Tovarin.Desktop;
using Tovarin.Playtest;
using Tovarin.Tests.Engine;
using static SDL.SDL3;

namespace Tovarin.Tests.Desktop.Rendering;

/// <summary>The window skips drawing a frame that the renderer calls unchanged, and leaves the last picture showing.</summary>
public sealed class SkippedFrameTests
{
    [IsolatedFact]
    public void A_frame_is_drawn_after_whatever_changes_its_picture_and_one_that_is_skipped_leaves_the_same_picture_showing()
    {
        using var folder = new TempFolder();
        Parts parts = null!;
        using var game = new GameDriver(firstScene: scene => parts = Parts.Build(scene, folder));
        using var output = new Output();
        var steps = new (string Name, (int Width, int Height) Size, Action Change, bool Draws)[]
        {
            ("first", (720, 1280), () => { }, true),
            ("the same", (720, 1280), () => { }, false),
            ("moved by a pixel", (720, 1280), () => parts.Mover.LocalPosition += new Vector3(1.5f, 0, 0), true),
            ("recoloured", (720, 1280), () => parts.Image.Color = new(0.5f, 1, 1), true),
            ("another texture, where the same vertices were", (720, 1280), () => parts.Image.Sprite = parts.Other, true),
            ("a narrower clip over the same vertices", (720, 1280), () => parts.View.Rect!.SizeDelta = new(300, 300), true),
            ("another background", (720, 1280), () => parts.Camera.Background = new(0.2f, 0, 0.4f), true),
            ("one thing fewer", (720, 1280), () => parts.Mover.SetActive(false), true),
            ("taller only", (720, 1300), () => { }, true),
            ("wider only", (740, 1300), () => { }, true),
            ("shrunk below the half size, whose page is then on its way", (432, 768), () => { }, true),
            ("grown back, so that the whole page comes back", (720, 1280), () => { }, true),
            ("the graphics card lost its pictures", (720, 1280), output.Lose, true),
            ("the same again", (720, 1280), () => { }, false),
        };

        foreach (var (name, size, change, draws) in steps)
        {
            change();
            game.Step();
            output.Resize(size);
            Assert.True(draws == output.Show(game.Runtime), name);

            // A page on its way is drawn from the page before it until it arrives, however long that takes a busy machine,
            // with every held page of the game's own to decode at the new size too; then the next frame is skipped.
            var waiting = Stopwatch.StartNew();
            while (output.Show(game.Runtime))
            {
                Assert.True(waiting.Elapsed < TimeSpan.FromMinutes(1), $"{name}: never still");
                Thread.Sleep(5);
            }

            output.Save(folder["kept.png"]);
            using (var fresh = new Photographer())
            {
                fresh.Save(game.Runtime, folder["fresh.png"], size, false, 1, () => { });
            }

            Assert.True(Pictures.MostDifferent(folder["kept.png"], folder["fresh.png"]) == 0, name);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A picture from a page whose half size is another colour, a flat box that moves, and a square seen through a scroll
    /// view, over the background.
    /// </summary>
    private sealed record Parts(Camera Camera, UiImage Image, Sprite Other, SceneObject Mover, SceneObject View)
    {
        public static Parts Build(Scene scene, TempFolder folder)
        {
            var camera = scene.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            var canvas = Canvas.Cover(scene.Root("Canvas")).Object;
            var image = Box(canvas, 500, new(600, 400)).Add(new UiImage { Sprite = TwoSized("page", (255, 0, 0), (0, 255, 0)) });
            var mover = Box(canvas, 0, new(200, 100));
            mover.Add(new UiImage { Color = new(1, 1, 1) });
            var view = Box(canvas, -500, new(500, 500));
            var content = Box(view, 0, new(500, 500));
            Box(content, 0, new(400, 400)).Add(new UiImage { Color = new(0, 1, 0) });
            view.Add(new ScrollView { Content = content.Rect! });
            return new(camera, image, TwoSized("other", (255, 255, 0), (255, 0, 255)), mover, view);
        }
    }

    /// <summary>A page of one colour at its full size and another at its half size, so that which one drew it shows.</summary>
    private static Sprite TwoSized(string name, (byte R, byte G, byte B) full, (byte R, byte G, byte B) half)
    {
        var texture = new Texture(name, 64, 64, () => new MemoryStream(AtlasPageTests.Page(Fill(32, half), Fill(64, full))));
        var whole = new Rect(0, 0, 64, 64);
        return new(name, texture, new(0, 1, 1, 0), whole, whole);

        static byte[] Fill(int side, (byte R, byte G, byte B) colour) =>
            [.. Enumerable.Repeat<byte[]>([colour.R, colour.G, colour.B, 255], side * side).SelectMany(pixel => pixel)];
    }

    private static SceneObject Box(SceneObject parent, float y, Vector2 size)
    {
        var box = parent.Child("Box", new(0, y, 0));
        box.Add(new UiRect { SizeDelta = size });
        return box;
    }

    /// <summary>
    /// Draws as the window does, skipping what the renderer calls unchanged, into an output that keeps its picture between
    /// frames, as a window's does.
    /// </summary>
    private sealed unsafe class Output : IDisposable
    {
        /// <summary>Load contexts share SDL and nothing of ours, so its type is what they can all lock.</summary>
        private static readonly object Sdl = typeof(SDL3);

        private readonly SDL_Window* _window;
        private readonly Renderer _renderer;
        private SDL_Texture* _target;

        public Output()
        {
            lock (Sdl)
            {
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
                _window = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
                    ? SDL_CreateWindow("Tovarin", 64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN)
                    : throw new SdlException("start a video driver");
                _renderer = new(_window);
            }
        }

        /// <summary>A new output of another size begins with nothing on it.</summary>
        public void Resize((int Width, int Height) size)
        {
            lock (Sdl)
            {
                if (_target != null && (_target->w, _target->h) == size)
                {
                    return;
                }

                SDL_DestroyTexture(_target);
                _target = SDL_CreateTexture(
                    _renderer.Handle, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, size.Width, size.Height);
                SDL_SetRenderTarget(_renderer.Handle, _target);
                Paint(0, 0, 0);
            }
        }

        /// <summary>What a lost graphics device leaves: the textures gone, and the picture too.</summary>
        public void Lose()
        {
            lock (Sdl)
            {
                _renderer.ReloadTextures();
                Paint(255, 0, 255);
            }
        }

        /// <summary>Draws the frame unless it is unchanged, and says whether it drew.</summary>
        public bool Show(Runtime runtime)
        {
            lock (Sdl)
            {
                if (_renderer.IsUnchanged(runtime))
                {
                    return false;
                }

                _renderer.Draw(runtime);
                return true;
            }
        }

        public void Save(string file)
        {
            lock (Sdl)
            {
                var picture = SDL_RenderReadPixels(_renderer.Handle, null);
                var saved = picture != null && SDL_SavePNG(picture, file);
                SDL_DestroySurface(picture);
                if (!saved)
                {
                    throw new SdlException($"save {file}");
                }
            }
        }

        public void Dispose()
        {
            lock (Sdl)
            {
                SDL_DestroyTexture(_target);
                _renderer.Dispose();
                SDL_DestroyWindow(_window);
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            }
        }

        private void Paint(byte red, byte green, byte blue)
        {
            SDL_SetRenderClipRect(_renderer.Handle, null);
            SDL_SetRenderDrawColor(_renderer.Handle, red, green, blue, 255);
            SDL_RenderClear(_renderer.Handle);
        }
    }
}
