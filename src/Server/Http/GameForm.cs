/*
 * Reads a small posted form whole into memory, then hands out its fields: ReadAsync checks and
 * bounds the body, and Record decodes "data" only when a caller asks for it, so a form can be
 * accepted and its record still be refused with a 400.
 */
using Lanxiao.Host.Foundation;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lanxiao.Server.Http;

/// <summary>The form that every game request posts.</summary>
sealed class GameForm(IFormCollection fields)
{
    public string Device => fields["device"].ToString();

    /// <summary>
    /// A missing field gives an empty string, not null.
    /// </summary>
    public string Token => fields["token"].ToString();

    public static async Task<GameForm> ReadAsync(HttpContext context, int mostBytes)
    {
        if (context.Request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
        {
            throw Refusal.Malformed();
        }
        // Must be set before the body is first read, since the limit is locked from then on.
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = mostBytes;
        try
        {
            var limits = new FormOptions { ValueLengthLimit = mostBytes };
            return new GameForm(await context.Request.ReadFormAsync(limits, context.RequestAborted));
        }
        catch (Exception error) when (error is InvalidDataException or NotSupportedException)
        {
            throw Refusal.Malformed();
        }
    }

    /// <summary>The request record. Without a readable one the request is malformed.</summary>
    public T Record<T>()
        where T : class, ISerializable, new()
    {
        try
        {
            // The refusal for a null record passes the filter below, being neither of its two
            // types.
            return Proto.Unmarshal<T>(fields["data"].ToString().Base64ToBytes()) ?? throw Refusal.Malformed();
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            throw Refusal.Malformed();
        }
    }
}
