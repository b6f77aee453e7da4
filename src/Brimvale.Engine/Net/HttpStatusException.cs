namespace Brimvale.Engine.Net;

/// <summary>A server answered with an error status.</summary>
public sealed class HttpStatusException(int status, string? reason, Uri uri)
    : IOException($"HTTP {status} {reason} for {uri}")
{
    public int Status { get; } = status;
}
