namespace Brimvale.Engine.Net;

/// <summary>
/// How long a request may wait: for the connection to open, and for each read (the answer's headers, then
/// every chunk of its body). A server that stops sending fails the request after one read deadline.
/// </summary>
public sealed record HttpDeadlines(TimeSpan Connect, TimeSpan Read)
{
    public static readonly HttpDeadlines Default = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(20));
}
