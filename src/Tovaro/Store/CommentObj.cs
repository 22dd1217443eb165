/*
 * Fills one comment row when the component is created. A vote that is neither thumb value hides
 * both thumbs, an empty text hides its label, and the avatar loads without holding up the rest.
 */
namespace Tovaro.Store;

/// <summary>A player's comment on the store page.</summary>
public sealed class CommentObj(Comment comment) : Component
{
    protected override void OnCreate()
    {
        var profile = comment.User.Profile;
        Object.SetText("TextNickname", profile.Nickname.Value);
        Object.SetShown("ThumbUp", comment.Vote == Comment.ThumbUp);
        Object.SetShown("ThumbDown", comment.Vote == Comment.ThumbDown);
        Object.SetText("TextComment", comment.Text);
        Object.SetShown("TextComment", comment.Text.Length > 0);
        Object.Widget<Image>("UserAvatar").ShowAvatar(profile.Head.Show == "show" ? profile.Head.Value : null).Forget();
    }
}
