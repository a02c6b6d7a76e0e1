using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// A picture that is white everywhere with only its opacity varying, such as a font's letters, kept on the GPU as
/// one byte a pixel and read back as white with that opacity: a quarter of the memory of the same picture in
/// colour, which is what the driver makes of raylib's two-channel format. Where the GL's channel mapping cannot be
/// reached the picture is uploaded as it is.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>
    /// The texture of a two-channel picture (grey and opacity, every level of its mipmaps), uploaded from its
    /// opacity alone when the GL allows it.
    /// </summary>
    public static Texture2D Load(Image whiteWithAlpha)
    {
        if (whiteWithAlpha.Format != PixelFormat.UncompressedGrayAlpha || !Gl.Available) return Raylib.LoadTextureFromImage(whiteWithAlpha);
        int pixels = 0;
        for (int level = 0, w = whiteWithAlpha.Width, h = whiteWithAlpha.Height; level < Math.Max(1, whiteWithAlpha.Mipmaps); level++)
        {
            pixels += w * h;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        byte* alpha = (byte*)NativeMemory.Alloc((nuint)pixels);
        try
        {
            // the levels lie one after another at two bytes a pixel; the opacity is every second byte
            byte* source = (byte*)whiteWithAlpha.Data;
            for (int i = 0; i < pixels; i++) alpha[i] = source[2 * i + 1];
            var image = whiteWithAlpha with { Data = alpha, Format = PixelFormat.UncompressedGrayscale };
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id != 0 && Gl.ReadRedAsWhiteWithAlpha(texture.Id)) return texture;
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            return Raylib.LoadTextureFromImage(whiteWithAlpha);
        }
        finally
        {
            NativeMemory.Free(alpha);
        }
    }

    // the GL's own entry points for the two calls raylib does not offer, from the system's GL library
    private static class Gl
    {
        private static readonly delegate* unmanaged<int, uint, void> bindTexture;
        private static readonly delegate* unmanaged<int, int, int*, void> texParameteriv;
        private static readonly delegate* unmanaged<int> getError;

        static Gl()
        {
            foreach (string name in LibraryNames())
            {
                if (!NativeLibrary.TryLoad(name, out nint library)) continue;
                if (NativeLibrary.TryGetExport(library, "glBindTexture", out nint bind)
                    && NativeLibrary.TryGetExport(library, "glTexParameteriv", out nint parameter)
                    && NativeLibrary.TryGetExport(library, "glGetError", out nint error))
                {
                    bindTexture = (delegate* unmanaged<int, uint, void>)bind;
                    texParameteriv = (delegate* unmanaged<int, int, int*, void>)parameter;
                    getError = (delegate* unmanaged<int>)error;
                    return;
                }
            }
        }

        public static bool Available => bindTexture != null;

        private static string[] LibraryNames() =>
            OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];

        public static bool ReadRedAsWhiteWithAlpha(uint texture)
        {
            // errors left by earlier calls are cleared first, so the one read after is this call's; a GL that keeps
            // reporting one is not waited on for ever
            for (int i = 0; i < 16 && getError() != 0; i++) { }
            int* mask = stackalloc int[] { One, One, One, Red };
            bindTexture(Texture2DTarget, texture);
            texParameteriv(Texture2DTarget, SwizzleRgba, mask);
            bindTexture(Texture2DTarget, 0);
            return getError() == 0;
        }
    }
}
