using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Playtest;

/// <summary>The quads of a frame that the game drew, kept.</summary>
internal sealed record LastFrame(Vertex[] Vertices, Batch[] Batches);

/// <summary>
/// SDL on its own, with none of the game: the quads of one of the game's frames, where the game put them and at their
/// size, drawn in as many calls from one texture as large as a page, blended as the game blends.
/// </summary>
internal static unsafe class BareLoop
{
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    /// <summary>The mean milliseconds that drawing and showing such a frame take, with no waits between frames.</summary>
    public static double RenderMs(Renderer game, LastFrame list, Vector2 screen, int frames)
    {
        var renderer = game.Handle;
        int width, height;
        SDL_GetCurrentRenderOutputSize(renderer, &width, &height);
        var box = new Letterbox(screen, new(width, height));
        var (vertices, indices) = (new SDL_Vertex[list.Vertices.Length], new int[list.Vertices.Length / 4 * 6]);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, colour, uv) = (box.FromTopLeft(list.Vertices[i].Position), list.Vertices[i].Color, list.Vertices[i].Uv);
            vertices[i] = new()
            {
                position = new() { x = position.X, y = position.Y },
                color = new() { r = colour.X, g = colour.Y, b = colour.Z, a = colour.W },
                tex_coord = new() { x = uv.X, y = uv.Y },
            };
        }

        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i / 6 * 4 + QuadCorners[i % 6];
        }

        var texture = Page(renderer, list);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            SDL_SetRenderDrawColor(renderer, 40, 30, 60, 255);
            SDL_RenderClear(renderer);
            fixed (SDL_Vertex* first = vertices)
            fixed (int* corners = indices)
            {
                foreach (var batch in list.Batches)
                {
                    SDL_RenderGeometry(
                        renderer, batch.Texture is null ? null : texture, first + batch.FirstQuad * 4, batch.Quads * 4,
                        corners, batch.Quads * 6);
                }
            }

            SDL_RenderPresent(renderer);
        }

        var mean = clock.Elapsed.TotalMilliseconds / frames;
        SDL_DestroyTexture(texture);
        return mean;
    }

    // Half-transparent stripes, premultiplied, so that blending has real work.
    private static SDL_Texture* Page(SDL_Renderer* renderer, LastFrame list)
    {
        var (width, height) = (1, 1);
        foreach (var batch in list.Batches)
        {
            (width, height) = (Math.Max(width, batch.Texture?.Width ?? 1), Math.Max(height, batch.Texture?.Height ?? 1));
        }

        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = (uint)(i / width % 2 == 0 ? 255 : 128);
            pixels[i] = (alpha << 24) | (alpha / 2 << 16) | (alpha / 3 << 8) | (alpha / 4);
        }

        var texture = SDL_CreateTexture(
            renderer, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        fixed (uint* bytes = pixels)
        {
            SDL_UpdateTexture(texture, null, (nint)bytes, width * 4);
        }

        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        return texture;
    }
}
