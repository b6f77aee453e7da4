namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>
/// A panel that pays for a rewarded advertisement. Its close buttons close it; its advertisement button asks the
/// host for an advertisement under the offer's placement tag, and <see cref="Reward"/> runs only once the host
/// reports it watched to the end (closed early, nothing is given). Each offer keeps its own widgets, texts and
/// reward.
/// </summary>
public abstract class RewardAdOffer : Mono
{
    private readonly string panelKey;
    private readonly string adTag;

    protected RewardAdOffer(string panelKey, string adTag)
    {
        this.panelKey = panelKey;
        this.adTag = adTag;
    }

    public void closeOnClick() => UIMgr.Close(panelKey, true);

    /// <summary>Shows the offer's advertisement, with <see cref="Reward"/> as what watching it earns.</summary>
    protected void ShowAdvertisement() => AdsMgr.Instance.ShowReward(adTag, Reward);

    /// <summary>What the offer gives once its advertisement has been watched.</summary>
    public abstract void Reward();
}
