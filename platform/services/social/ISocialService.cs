namespace Corvane.Platform.Social;

/// <summary>What every service that one logs in to has.</summary>
public interface ISocialService
{
    string ServiceIdentifier { get; }

    string ServiceIdentifierShort { get; }

    ISocialServiceProvider GetSocialServiceProvider();
}
