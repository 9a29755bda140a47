namespace Brindlewood.Engine.Web;

/// <summary>
/// The answer to a web request; requests never throw, every outcome lands here.
/// <see cref="IsNetworkError"/>: no usable answer (offline, refused address, timeout, cancelled, answer too
/// large, picture that does not decode). <see cref="IsHttpError"/>: the server answered with a status
/// outside 2xx (its body is still in <see cref="Text"/>/<see cref="Bytes"/>).
/// </summary>
public sealed class WebResult
{
    public bool IsNetworkError { get; init; }
    public bool IsHttpError { get; init; }
    /// <summary>The HTTP status, 0 when no server answered.</summary>
    public int StatusCode { get; init; }
    /// <summary>What went wrong, "" on success.</summary>
    public string Error { get; init; } = "";
    /// <summary>The body as text (for text requests; "" for pictures).</summary>
    public string Text { get; init; } = "";
    /// <summary>The body as it came over the wire.</summary>
    public byte[] Bytes { get; init; } = Array.Empty<byte>();
    /// <summary>The decoded picture of a successful picture download.</summary>
    public WebPicture? Picture { get; init; }

    public bool IsSuccess => !IsNetworkError && !IsHttpError;

    public static WebResult NetworkFailure(string error, int statusCode = 0) =>
        new() { IsNetworkError = true, Error = error, StatusCode = statusCode };

    public override string ToString() =>
        IsSuccess ? "WebResult " + StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture)
                  : "WebResult failed: " + Error;
}
