using Microsoft.AspNetCore.Http;

namespace Lanxiao.Server.Http;

/// <summary>Thrown to end a request with an error status and no body.</summary>
static class Refusal
{
    public static BadHttpRequestException Malformed() => new("Malformed request", StatusCodes.Status400BadRequest);

    public static BadHttpRequestException NotFound() => new("Not found", StatusCodes.Status404NotFound);

    public static BadHttpRequestException WrongMethod() => new("Wrong method", StatusCodes.Status405MethodNotAllowed);
}
