using System.Runtime.InteropServices;
using Tovarin.Desktop;

namespace Tovarin.Tests.Desktop.Host;

public sealed unsafe class NativeHeapTests
{
    [Fact]
    public void Large_blocks_keep_pages_of_their_own_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.KeepLargeBlocksApart();

        // A decoded page of art, let go: by default that would send every smaller page after it into the shared heap.
        NativeMemory.Free(NativeMemory.Alloc(16 << 20));

        // The tests beside this one leave free holes in the shared heaps, and glibc fills a hole before it asks the system
        // for pages. So far more is asked for than any such hole could hold: without the setting, not one of these blocks
        // would have pages of its own. They are never touched, so they cost no memory.
        var pages = Enumerable.Range(0, 256).Select(_ => (nint)NativeMemory.Alloc(NativeHeap.OwnPagesFrom * 8)).ToArray();
        try
        {
            // A block of its own starts just past glibc's 16-byte header at the start of a page; one from the heap, anywhere.
            var own = pages.Count(page => (page & 0xFFF) == 0x10);
            Assert.True(own >= pages.Length / 2, $"{own} of {pages.Length} blocks have pages of their own");
        }
        finally
        {
            foreach (var page in pages)
            {
                NativeMemory.Free((void*)page);
            }
        }
    }
}
