using System.Runtime.InteropServices;
using Tovarin.Desktop;

namespace Tovarin.Tests;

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
        var pages = Enumerable.Range(0, 8).Select(_ => (nint)NativeMemory.Alloc(NativeHeap.OwnPagesFrom * 8)).ToArray();
        try
        {
            // A block of its own starts just past glibc's 16-byte header at the start of a page; one from the heap, anywhere.
            // The tests beside this one have freed blocks of their own, and a hole that is already free may serve one of
            // these; without the setting, none of them would have a page of its own.
            var own = pages.Count(page => (page & 0xFFF) == 0x10);
            Assert.True(own >= 6, $"{own} of {pages.Length} blocks have pages of their own");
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
