using Microsoft.AspNetCore.Http;

namespace Brindlow.Server;

/// <summary>Ends a request and undoes all that it has changed. The message is written for the player.</summary>
sealed class Refusal(string message, int httpStatus = StatusCodes.Status200OK) : Exception(message)
{
    public int HttpStatus => httpStatus;

    /// <summary>A faulty request never gets 0, which in reply to a save means that the stored copy wins.</summary>
    public int Status => httpStatus == StatusCodes.Status200OK ? 0 : -1;

    public static Refusal Malformed(string what) => new($"Malformed request: {what}.", StatusCodes.Status400BadRequest);

    public static Refusal Forbidden() => new("Permission denied.", StatusCodes.Status403Forbidden);
}
