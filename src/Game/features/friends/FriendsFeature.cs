using Orlin.ProjectMirel.Features.Home.Profile;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>Friends and mail: the friend screen with its dialogs and reports, the mailbox, the player profile behind the player's head and the friends link.</summary>
public sealed class FriendsFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates)
    {
        FriendDialogTemplates.Register(templates);
        FriendTemplates.Register(templates);
        MailTemplates.Register(templates);
    }

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new("btnPlayerInfo", () => HomeFeatures.Open(new PlayerInfoIntent(), hide: false, effects: true, frees: false))];

    public override IEnumerable<ScreenScript> Scripts => [FriendScripts.FriendList, FriendScripts.FriendGift, FriendScripts.Mail, FriendScripts.MailGift];

    public override IEnumerable<NavigationLink> Links => [NavigationLink.To(9, (link, _) => new FriendIntent { OpenPanel = link.Param1 })];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(MailIntent.ResCategory, MailTemplates.Directory)];
}
