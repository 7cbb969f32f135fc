using Halden;

namespace Home.Option;

/// <summary>The frame of an option group: its paper and its title.</summary>
public sealed partial class OptionContentGroupParts : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Option/OptionContentGroupParts";

    [Filled] public Label _title = null!;
    [Filled] public Sprite _base = null!;

    public string titleText { set => _title.Text = string.IsNullOrEmpty(value) ? "" : Localize.Get(value); }

    public int height { get => _base.Height; set => _base.Height = value; }

    public Widget baseWidget => _base;
}
