namespace Brimvale.Engine.Net;

/// <summary>
/// What a server says of an object before it is fetched: its length and a validator (the ETag, else the
/// Last-Modified date) that changes when the object changes; null when the server gives neither.
/// </summary>
public sealed record RemoteObject(long Length, string? Validator);
