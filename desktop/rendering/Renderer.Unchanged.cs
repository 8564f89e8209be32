using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tovarin.Desktop;

// A screen on which nothing moves, such as a dialog over a still page, is drawn once and then left on the display.
public sealed unsafe partial class Renderer
{
    private Vertex[] _lastVertices = [];
    private Batch[] _lastBatches = [];
    private int _lastBatchCount;
    private int _lastVertexCount;
    private Color _lastBackground;
    private (int Width, int Height) _lastSize;
    private bool _lastComplete;
    private int _lastSwaps;

    /// <summary>
    /// Whether drawing this runtime would give the very picture that was drawn last: the same draw list, at the same size,
    /// from the same pages, none of which is on its way to the card.
    /// </summary>
    public bool IsUnchanged(Runtime runtime)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(Handle, &width, &height);
        var list = runtime.DrawList;
        return _lastComplete && _textures.IsSettled && _textures.Swaps == _lastSwaps && (width, height) == _lastSize
            && list.Background == _lastBackground && list.Batches.SequenceEqual(_lastBatches.AsSpan(0, _lastBatchCount))
            && MemoryMarshal.AsBytes(list.Vertices).SequenceEqual(MemoryMarshal.AsBytes(_lastVertices.AsSpan(0, _lastVertexCount)));
    }

    private void Remember(DrawList list, (int Width, int Height) size, bool complete)
    {
        if (_lastVertices.Length < list.Vertices.Length)
        {
            _lastVertices = new Vertex[list.Vertices.Length * 2];
        }

        if (_lastBatches.Length < list.Batches.Length)
        {
            _lastBatches = new Batch[list.Batches.Length * 2];
        }

        list.Vertices.CopyTo(_lastVertices);
        list.Batches.CopyTo(_lastBatches);
        (_lastBatchCount, _lastVertexCount, _lastBackground, _lastSize) = (list.Batches.Length, list.Vertices.Length, list.Background, size);
        (_lastComplete, _lastSwaps) = (complete, _textures.Swaps);
    }
}
