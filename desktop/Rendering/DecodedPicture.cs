using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Brindlewick.Desktop.Rendering;

/// <summary>A picture file read into premultiplied RGBA (rows from the top), or why it could not be.</summary>
internal sealed class DecodedPicture
{
    public byte[] Pixels = [];
    public int Width, Height;
    public string? Error;

    /// <summary>Reads and decodes a PNG (any thread): the same decoder and premultiplication <see cref="Texture2D.FromStream(GraphicsDevice, Stream, Action{byte[]})"/> uses.</summary>
    public static DecodedPicture Read(string path)
    {
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            // Premultiplied when read: straight-alpha edges would otherwise blend into white halos.
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return new DecodedPicture { Pixels = image.Data, Width = image.Width, Height = image.Height };
        }
        catch (Exception e)
        {
            return new DecodedPicture { Error = e.Message };
        }
    }
}
