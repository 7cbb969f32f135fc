using Network;

namespace Home.Card;

/// <summary>A check button for one character in the sort window; a character the player has never met is dark, nameless and fixed off.</summary>
public sealed partial class CharacterSortButton : CheckButtonBase
{
    public const string PREFAB_PATH = "Prefabs/Parts/Button/CharacterSortButton";

    [Filled] public TextureAssetLoader charaThumb = null!;
    [Filled] public Label charaName = null!;
    [Filled] public Sprite weaponIcon = null!;
    public Color disableColor = Color.FromBytes(0, 0, 0, 76);

    bool freezeStatus;

    public bool haveCharacter { get; private set; }

    public static CharacterSortButton Create(CharacterInfo character, bool isAlbum)
    {
        var button = Templates.Instantiate<CharacterSortButton>(PREFAB_PATH);
        button.SetUp(character, isAlbum);
        return button;
    }

    public override void SetStatus(bool isActive)
    {
        if (!freezeStatus)
            base.SetStatus(isActive);
    }

    /// <summary>Takes no more taps and keeps its state.</summary>
    public void SetFreeze()
    {
        enabledCollider = false;
        freezeStatus = true;
    }

    void SetUp(CharacterInfo character, bool isAlbum)
    {
        haveCharacter = ZunaDataManager.GetUser()?.HasCharacter(character.characterId) == true;
        string name = Localize.GetOrDefault(string.Format("character.short_name.{0}", character.characterId), character.name.ja);
        if (haveCharacter)
        {
            weaponIcon.SpriteName = character.weaponType.GetIconName() ?? "";
        }
        else
        {
            base.SetStatus(false);
            weaponIcon.Owner.Active = false;
            charaThumb.texture.Color = disableColor;
            SetFreeze();
            name = "????";
        }
        charaName.Text = name;
        charaThumb.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(character.assetId), null);
    }
}
