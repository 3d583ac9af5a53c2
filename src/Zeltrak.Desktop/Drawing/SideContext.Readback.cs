using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

internal sealed unsafe partial class SideContext
{
    /// <summary>
    /// The way the side's picture comes back to the window's context: the side reads its colours and depths into a buffer that
    /// the window's context keeps mapped, and the window's context copies them from there into the pictures that it lays, a
    /// copy queued like a draw, not waited for. Two halves take turns, so that the side writes into the half that the copy of
    /// two frames back read, which its fence shows done. Where the GL keeps no buffer mapped, the pixels go through memory of
    /// the process's own, and the window's copy waits for the driver.
    /// </summary>
    private sealed class Readback : IDisposable
    {
        private const int Halves = 2;
        private const int Flags = Gl.MapWrite | Gl.MapPersistent | Gl.MapCoherent;
        private const ulong WaitNanoseconds = 1_000_000_000;

        private readonly nint[] fences = new nint[Halves];

        /// <summary>The halves copied from since the last fence, whose fences are still to be made.</summary>
        private readonly bool[] unfenced = new bool[Halves];
        private int buffer;
        private byte* memory;
        private bool mapped;
        private long halfBytes;
        private int half;
        private bool? offered;

        /// <summary>Bytes of the colours of a picture's pixels, after which their depths follow.</summary>
        public static long ColorBytes(int width, int height) => (long)width * height * 4;

        /// <summary>Where the side is to put the next picture of this size: the other half, once what last read it is done.</summary>
        public byte* Take(int width, int height)
        {
            var bytes = 2 * ColorBytes(width, height);
            if (memory is null || bytes > halfBytes)
                Make(bytes);
            half = (half + 1) % Halves;
            if (unfenced[half])
                Fence();
            ref var fence = ref fences[half];
            if (fence != 0)
            {
                while (Gl.ClientWaitSync(fence, Gl.FlushCommands, WaitNanoseconds) == Gl.TimeoutExpired) { }
                Gl.DeleteSync(fence);
                fence = 0;
            }
            return memory + half * halfBytes;
        }

        /// <summary>Copies the pixels that the side read into the window's colour and depth pictures, at the viewport's place.</summary>
        public void Bring((int X, int Y, int Width, int Height) viewport, GpuTexture color, GpuTexture depth)
        {
            var (x, y, width, height) = viewport;
            var at = half * halfBytes;
            var from = mapped ? (byte*)at : memory + at;
            if (mapped)
                Gl.BindBuffer(Gl.PixelUnpackBuffer, buffer);
            Gl.ActiveTexture(Gl.Texture0 + (int)TextureUnit.Scratch);
            Gl.BindTexture(Gl.Texture2D, color.Handle);
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, Gl.Rgba, Gl.UnsignedByte, from);
            Gl.BindTexture(Gl.Texture2D, depth.Handle);
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, Gl.Depth, Gl.UnsignedInt, from + ColorBytes(width, height));
            Gl.ActiveTexture(Gl.Texture0);
            if (!mapped)
                return;
            Gl.BindBuffer(Gl.PixelUnpackBuffer, 0);
            unfenced[half] = true;
        }

        /// <summary>
        /// Fences the copies brought since the last fence, best once the frame is shown: making a fence waits until the GL's
        /// driver thread has done everything queued before it, and made as the copies are queued, it would hold the drawing
        /// thread there, in the middle of the world, while they are done.
        /// </summary>
        public void Fence()
        {
            for (var at = 0; at < Halves; at++)
            {
                if (!unfenced[at])
                    continue;
                unfenced[at] = false;
                if (fences[at] != 0)
                    Gl.DeleteSync(fences[at]);
                fences[at] = Gl.FenceSync(Gl.GpuCommandsComplete, 0);
            }
        }

        public void Dispose()
        {
            Let();
            offered = null;
        }

        private void Make(long bytes)
        {
            Let();
            halfBytes = bytes;
            offered ??= Gl.Offers(4, 4, "GL_ARB_buffer_storage");
            if (offered.Value)
            {
                buffer = Gl.New(Gl.GenBuffers);
                Gl.BindBuffer(Gl.CopyWriteBuffer, buffer);
                Gl.BufferStorage(Gl.CopyWriteBuffer, (nint)(bytes * Halves), null, Flags);
                memory = (byte*)Gl.MapBufferRange(Gl.CopyWriteBuffer, 0, (nint)(bytes * Halves), Flags);
                Gl.BindBuffer(Gl.CopyWriteBuffer, 0);
                mapped = memory is not null;
                if (mapped)
                    return;
                Gl.Free(Gl.DeleteBuffers, buffer);
                buffer = 0;
                offered = false;
            }
            memory = (byte*)NativeMemory.Alloc((nuint)(bytes * Halves));
        }

        private void Let()
        {
            foreach (ref var fence in fences.AsSpan())
                if (fence != 0)
                {
                    Gl.DeleteSync(fence);
                    fence = 0;
                }
            if (mapped)
                Gl.Free(Gl.DeleteBuffers, buffer);
            else if (memory is not null)
                NativeMemory.Free(memory);
            (buffer, mapped) = (0, false);
            Array.Clear(unfenced);
            memory = null;
        }
    }
}
