/*
 * Converts between picture files and plain byte arrays of four bytes per pixel, throwing where
 * raylib would only signal failure by its result.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Imaging;

/// <summary>Reads and writes RGBA pictures through raylib on the CPU (no window needed); for tools and tests.</summary>
internal static class PngFile
{
    public static unsafe byte[] ReadRgba(string file, out int width, out int height)
    {
        if (!File.Exists(file)) throw new FileNotFoundException("No such picture.", file);
        Image image = LoadImage(file);
        // LoadImage reports an unreadable file through null data, not an exception.
        if (image.Data == null) throw new InvalidDataException($"Could not read the picture '{file}'.");
        try
        {
            // Must precede the copy: the length below assumes four bytes per pixel, so 2x3 pixels
            // give 24 bytes.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            var pixels = new byte[width * height * 4];
            // Copied to managed memory because UnloadImage frees the native pixels.
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public static unsafe void WriteRgba(string file, int width, int height, byte[] rgba)
    {
        // The native writer sees just a pointer and the size, so a short array would be read past
        // its end.
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(rgba));
        fixed (byte* data = rgba)
        {
            // The image borrows the pinned array, so it must not be unloaded or used after the
            // fixed block.
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!ExportImage(image, file)) throw new IOException($"Could not write the picture '{file}'.");
        }
    }
}
