using Tovarin.Engine;

namespace Corvane.Platform.Social;

/// <summary>A person's picture, as the bytes of an image file.</summary>
public sealed class Photo(string? personId, string? providerId, byte[] data)
{
    private const string BlankPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAC0lEQVR4nGNgQAcAABIAAXfx+gAAAAAASUVORK5CYII=";

    public string? ProviderId { get; set; } = providerId;

    public string? PersonId { get; set; } = personId;

    public byte[] Data { get; set; } = data;

    /// <summary>Bytes that are no picture give a blank texture of 2 by 2 pixels.</summary>
    public Texture ToTexture() => Texture.Decode(Data) ?? Texture.Decode(Convert.FromBase64String(BlankPng))!;

    public override string ToString() =>
        $"Social.Photo - ProviderId: {ProviderId} | PersonId: {PersonId} | Raw Data Length: {Data.Length}";
}
