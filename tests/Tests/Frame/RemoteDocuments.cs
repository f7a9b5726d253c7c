/*
 * Holds fixed bodies for tests of remote configuration: one full document, short ones that set
 * only the review flag, and several whose form or value types differ from the full one.
 */
namespace Tests.Frame;

/// <summary>Bodies the loopback server hands out as remote configuration documents, by file id.</summary>
internal static class RemoteDocuments
{
    public const string Valid = """
        { "isReview_GG": 0, "banAds": 2, "Qen_EventChoice": 5,
          "admob_Android_gameName": "Remote", "admob_Android_gameID": "ca-app-remote", "admob_Android_bannerID": "b1",
          "admob_Android_interID": "i1", "admob_Android_rewardID": "r1", "admob_Android_openAdID": "o1", "admob_Android_nativeID": "n1",
          "percentCall": 0, "vemo_android_Name": "Second", "vemo_android_ID": 4242, "unknownKey": [1, 2] }
        """;
    public const string ReviewOn = """{ "isReview_GG": 1 }""";
    public const string ReviewTwo = """{ "isReview_GG": 2 }""";
    public const string Html = "<!DOCTYPE html><html><body>Sign in</body></html>";
    /// <summary>
    /// The root is an array, so the key is present but one level too deep to be a field of the
    /// document.
    /// </summary>
    public const string Array = """[ { "isReview_GG": 1 } ]""";
    /// <summary>
    /// The text stops after a colon: the first pair is complete, but the whole is not JSON.
    /// </summary>
    public const string Malformed = """{ "isReview_GG": 1, "banAds": """;
    public const string Nul = "\0\0\0\0";
    /// <summary>
    /// Well-formed JSON with other types than Valid has: text or a boolean in place of numbers, and
    /// a number in place of a text ID.
    /// </summary>
    public const string WrongTypes = """{ "isReview_GG": "1", "banAds": true, "percentCall": "50", "admob_Android_gameID": 7 }""";
    /// <summary>A valid document behind a UTF-8 byte-order mark.</summary>
    public static readonly byte[] WithBom = [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(ReviewOn)];
}
