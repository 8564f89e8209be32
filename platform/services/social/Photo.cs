namespace Tovarin.Platform;

/// <summary>A person's picture, as the bytes of an image file.</summary>
public sealed class Photo(string? personId, string? providerId, byte[] data)
{
    public string? ProviderId { get; set; } = providerId;

    public string? PersonId { get; set; } = personId;

    public byte[] Data { get; set; } = data;

    public override string ToString() =>
        $"Social.Photo - ProviderId: {ProviderId} | PersonId: {PersonId} | Raw Data Length: {Data.Length}";
}
