namespace Dunmere.Server.Protocol;

/// <summary>Ends a call with a refusal. Nothing is stored, because handlers save last.</summary>
sealed class RefusalException(int code, string message) : Exception(message)
{
    public Reply Reply => new(code, Message);

    public static RefusalException Malformed() => new(StatusCodes.Status400BadRequest, "malformed request");

    /// <summary>One answer for an unknown id and a wrong secret, so that ids cannot be probed.</summary>
    public static RefusalException UnknownUser() => new(StatusCodes.Status401Unauthorized, "unknown user");

    public static RefusalException WrongSignature() => new(StatusCodes.Status403Forbidden, "wrong signature");

    public static RefusalException TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "request too large");
}
