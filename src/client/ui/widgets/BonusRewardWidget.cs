/*
 * Shows one of two pictures for a day's reward, chosen by whether the response names a resource.
 * Without one, a thumbnail is built from the reward itself; with one, the texture loader shows
 * that resource. SetReward can be called again on the same widget, since each branch switches the
 * other's object off.
 */
using Halden;
using Network;

/// <summary>One day of the premium gift pass: the day, the reward as a thumbnail or as a picture of its own, and the received mark.</summary>
public sealed class BonusRewardWidget : ComponentExtend
{
    const int THUMB_SIZE = 80;
    const int THUMB_DEPTH = 2;

    [Filled] public Label _dayLabel = null!;
    [Filled] public Widget _getSprite = null!;
    [Filled] public TextureAssetLoader _textureLoader = null!;

    ZunaThumbnailController? _thumb;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetReward(PremiumgiftCheckGiftsResponseInfo info, int day, bool isGet)
    {
        _dayLabel.Text = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _getSprite.IsEnabled = isGet;
        if (string.IsNullOrEmpty(info.resourceId))
        {
            // Created at the first reward that needs it and then kept, so size and depth are set
            // only once.
            if (_thumb == null)
            {
                _thumb = ZunaThumbnailController.Create(Owner, THUMB_SIZE);
                _thumb.SetDepth(THUMB_DEPTH);
            }
            _textureLoader.Owner.Active = false;
            _thumb.Owner.Active = true;
            _thumb.UpdateReward(info.reward);
            _thumb.UpdateRewardExpand(info.reward);
        }
        else
        {
            if (_thumb != null)
                _thumb.Owner.Active = false;
            _textureLoader.Owner.Active = true;
            _textureLoader.LoadAsset(info.resourceId, null);
        }
    }
}
