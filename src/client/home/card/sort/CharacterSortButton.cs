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

    /// <summary>The anchors of the button's sprite, for layouts that tie other widgets to it.</summary>
    public Anchor leftAnchor => button.LeftAnchor;

    public Anchor rightAnchor => button.RightAnchor;

    public Anchor topAnchor => button.TopAnchor;

    public Anchor bottomAnchor => button.BottomAnchor;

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
        // The name hugs its text: its right edge stands the printed width and 5 beyond its left.
        var left = charaName.LeftAnchor;
        charaName.RightAnchor.Set(left.Target, left.Relative, left.Offset + (int)MathF.Ceiling(charaName.TextSize.X) + 5);
        charaThumb.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(character.assetId), null);
    }
}
