/*
 * Describes a failed call by domain, message and a code typed for the service, with placeholder
 * texts where the module gave none.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Platform;

/// <summary>A failure of one service. Everywhere, a null error means success.</summary>
public sealed class PlatformError<CODE_T>(string? domain, string? message, CODE_T code)
    where CODE_T : struct, Enum
{
    private readonly string m_domain = domain ?? "Unknown domain";
    private readonly string m_message = message ?? "Unknown message";
    private readonly CODE_T m_code = code;

    public string Domain => m_domain;

    public string Message => m_message;

    public CODE_T Code => m_code;

    /// <summary>
    /// Unsafe.BitCast throws if the sizes differ, so a code enum must be four bytes wide. A number
    /// that the enum does not list is kept as it is.
    /// </summary>
    public static PlatformError<CODE_T>? MakeFromInternal(PlatformErrorInternal? internalError) => internalError is null
        ? null
        : new(internalError.Domain, internalError.Message, Unsafe.BitCast<int, CODE_T>(internalError.Code));

    public override string ToString() => $"{Domain}(code:{Code}) - {Message}";
}
