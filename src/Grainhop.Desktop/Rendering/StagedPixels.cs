using System.Runtime.InteropServices;
using EngineTexture = Grainhop.Engine.Rendering.Texture2D;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// The pixels of one upload. A picture that holds its pixels lends its own array; one whose pixels wait on
/// disk has them fetched into native memory that is freed as soon as the upload is done, so neither the
/// managed heap nor the process ever holds a second copy of a picture that is on the GPU.
/// </summary>
internal sealed unsafe class StagedPixels : IDisposable
{
    private byte* native;
    private readonly byte[]? held;
    private readonly int length;

    public StagedPixels(EngineTexture texture)
    {
        if (!texture.PixelsWaiting)
        {
            held = texture.Pixels;
            length = held.Length;
            return;
        }
        length = texture.Width * texture.Height * 4;
        native = (byte*)NativeMemory.Alloc((nuint)length);
        texture.CopyPixelsTo(new Span<byte>(native, length));
    }

    public ReadOnlySpan<byte> Span => held is not null ? held : new ReadOnlySpan<byte>(native, length);

    public void Dispose()
    {
        if (native is null) return;
        NativeMemory.Free(native);
        native = null;
    }
}
