namespace Dunmere.Server.Protocol;

/// <summary>Ends a call with a refusal. Nothing is stored, because handlers save last.</summary>
sealed class RefusalException(int code, string message) : Exception(message)
{
    public Reply Reply => new(code, Message);

    public static RefusalException Malformed() => new(StatusCodes.Status400BadRequest, "malformed request");

    /// <summary>One answer for an unknown id and a wrong secret, so that ids cannot be probed.</summary>
    public static RefusalException UnknownUser() => new(StatusCodes.Status401Unauthorized, "unknown user");

    /// <summary>One answer for an unknown account and a wrong password, so that names cannot be probed.</summary>
    public static RefusalException WrongAccount() => new(StatusCodes.Status401Unauthorized, "wrong account or password");

    /// <summary>One answer for a code that never was, one that has expired and one that has served.</summary>
    public static RefusalException WrongCode() => new(StatusCodes.Status404NotFound, "unknown code");

    public static RefusalException NameTaken() => new(StatusCodes.Status409Conflict, "name taken");
    /// <summary>What the request asks for does not exist, such as a board the caller is not on.</summary>
    public static RefusalException NotFound() => new(StatusCodes.Status400BadRequest, "not found");

    /// <summary>The caller may not do this, such as a player who is no tester.</summary>
    public static RefusalException Forbidden() => new(StatusCodes.Status403Forbidden, "not allowed");

    public static RefusalException WrongSignature() => new(StatusCodes.Status403Forbidden, "wrong signature");

    public static RefusalException TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "request too large");

    /// <summary>The player's backup would outgrow what one player may store.</summary>
    public static RefusalException StorageFull() => new(StatusCodes.Status413PayloadTooLarge, "storage full");

    public static RefusalException WrongHost() => new(StatusCodes.Status421MisdirectedRequest, "wrong host");

    public static RefusalException WrongContentType() => new(StatusCodes.Status415UnsupportedMediaType, "wrong content type");

    /// <summary>The game treats this as a time-out, and the player tries again later.</summary>
    public static RefusalException TooMany() => new(StatusCodes.Status429TooManyRequests, "too many requests");

    /// <summary>The database stayed busy for longer than a call may wait. The game treats this as a time-out too.</summary>
    public static RefusalException Busy() => new(StatusCodes.Status503ServiceUnavailable, "busy");

    /// <summary>A one-time thing that was done already, such as a mail's attachments taken twice.</summary>
    public static RefusalException AlreadyDone() => new(StatusCodes.Status409Conflict, "already done");
}
