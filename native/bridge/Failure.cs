namespace Tovarin.Native;

/// <summary>Why a call failed: the service's id, a member of that service's response codes, and a sentence for the log.</summary>
internal sealed record Failure(string Domain, int Code, string Message)
{
    /// <summary>A service's failure for an exception of our own.</summary>
    public static Failure Internal(string domain, int code) => new(domain, code, "The desktop module failed; see the log.");
}
