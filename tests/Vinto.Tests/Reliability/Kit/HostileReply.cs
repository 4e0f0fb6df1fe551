namespace Vinto.Reliability;

/// <summary>The replies the hostile server gives, one per request path.</summary>
public enum HostileReply
{
    /// <summary>A good document, the target of the redirects.</summary>
    Good,
    InvalidJson,
    Html,
    InvalidUtf8,
    DeepNesting,
    NullDocument,
    /// <summary>Many megabytes announced by Content-Length and sent as fast as the client takes them.</summary>
    HugeBody,
    /// <summary>Many megabytes in chunks, with no length announced.</summary>
    HugeChunkedBody,
    /// <summary>The headers at once, then the body one byte a second.</summary>
    DripBody,
    /// <summary>The status line and headers one byte a second.</summary>
    DripHeaders,
    /// <summary>A redirect to the good document on the same server.</summary>
    Redirect,
    /// <summary>A redirect to a good document at another address.</summary>
    RedirectElsewhere,
    RedirectLoop,
    /// <summary>A JSON object without any of the keys.</summary>
    MissingMembers,
    /// <summary>Every key present, each with a value of the wrong type or out of range.</summary>
    WrongTypes,
    /// <summary>Fewer body bytes than announced, then the connection closes.</summary>
    CutShort,
    NotHttp,
    /// <summary>Accepts the connection and never says a word.</summary>
    Silent,
}
