namespace Brimvale.Game.Core.Utils;

/// <summary>
/// Which kind of build this is, from the build's define text, and the tests derived from it. Editor-only
/// behaviour (mouse-driven UI triggers, debug rays and lines, the title level-up without tasks) sits behind
/// <see cref="IsEditor"/>.
/// </summary>
public static class IPlatformInfo
{
    public enum PlatformDefineEnum
    {
        NOT_DEFINE = 0,
        VEXEL_EDITOR = 1,
        VEXEL_ANDROID = 2,
        VEXEL_WEBGL = 3,
        VEXEL_IOS = 4,
    }

    /// <summary>The define read from the build, cached on the first read.</summary>
    public static PlatformDefineEnum m_curPlatformDefine;

    public static PlatformDefineEnum CurPlatformDefine
    {
        get
        {
            if (m_curPlatformDefine == PlatformDefineEnum.NOT_DEFINE)
                m_curPlatformDefine = Enum.TryParse<PlatformDefineEnum>(IPlatform.GetPlatformDefine(), out var define)
                    ? define
                    : PlatformDefineEnum.NOT_DEFINE;
            return m_curPlatformDefine;
        }
    }

    public static bool IsEditor => CurPlatformDefine == PlatformDefineEnum.VEXEL_EDITOR;

    public static bool IsAndroid => CurPlatformDefine == PlatformDefineEnum.VEXEL_ANDROID;

    public static bool IsIOS => CurPlatformDefine == PlatformDefineEnum.VEXEL_IOS;

    internal static void ResetForTests() => m_curPlatformDefine = PlatformDefineEnum.NOT_DEFINE;
}
