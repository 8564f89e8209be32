using System.Diagnostics.CodeAnalysis;
using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Facts about the device and the application. A query for an unknown key gives false and a neutral value.</summary>
public interface IInformationService
{
    ServiceResponse<InformationResponseCode, AdvertisingInfo> GetAdvertisingInformation();

    /// <summary>Blocks for the answer. After an error the record is empty.</summary>
    PlatformError<InformationResponseCode>? GetAdvertisingInformation(out AdvertisingInfo advertisingInfo);

    /// <summary>The part of the screen that no notch covers, in pixels from the lower left corner.</summary>
    Rect GetUISafeArea();

    bool Query(string key, out int value);

    bool Query(string key, out ulong value);

    bool Query(string key, [NotNullWhen(true)] out string? value);

    bool Query(string key, out bool value);

    bool Query(string key, out float value);

    bool Query(string key, out double value);
}
