/*
 * Declares a name entry that is set up through Init and polled through IsFinished; each member
 * throws NotImplementedException when used.
 */
namespace Nightstand.Reader.Adv;

/// <summary>The name entry.</summary>
public sealed class NameSetting : UIBase
{
    public static Template<NameSetting> Template => throw new NotImplementedException();

    public bool IsFinished => throw new NotImplementedException();

    public void Init(Main main, int chapterId, string id, string defaultName, SkinParameter? skin) => throw new NotImplementedException();
}
