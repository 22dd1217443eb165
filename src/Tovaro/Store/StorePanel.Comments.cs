/*
 * Shows the rating, lists the comments and lets an owner write or change one. GetStoreComment
 * finds the user's own comment and keeps it in myComment, which decides which comment button is
 * shown, what the popup is filled with, and whether LeaveComment adds a comment or changes the
 * existing one.
 */
namespace Tovaro.Store;

// The rating and the players' comments.
public sealed partial class StorePanel
{
    private const int TooFewToRate = 50;
    private const float GoodRate = 70;
    private const float BadRate = 40;

    private Comment? myComment;

    private Toggle GoodToggle => Object.Widget<Toggle>("ToggleGood");

    private Toggle BadToggle => Object.Widget<Toggle>("ToggleBad");

    private InputField CommentInput => Object.Widget<InputField>("LeaveCommentInput");

    private void BindComments()
    {
        GoodToggle.Group = BadToggle.Group = Object.Widget("Votes").Add<ToggleGroup>();
        Object.OnClick("CommentBought", ShowLeaveCommentPanel);
        Object.OnClick("Commented", ShowLeaveCommentPanel);
        Object.OnClick("ButtonCloseComment", () => ShowPopup(null));
        Object.OnClick("ButtonSendComment", LeaveComment);
    }

    private void ShowRating(StoreStats stats)
    {
        // The 100f makes the division a float one. With 40 votes among 51 comments the rate is
        // about 78.4; with exactly 50 comments it is null and a dash is shown.
        float? rate = stats.CommentCount > TooFewToRate ? 100f * stats.Vote1Count / stats.CommentCount : null;
        var rating = Object.Widget<Label>("TextRating");
        rating.Text = rate is null ? "-" : Figures.General(rate.Value) + "%";
        // Both limits are inclusive: 70 is already good and 40 is still bad. A null rate matches
        // neither pattern and so gets the neutral gold.
        rating.Color = rate switch
        {
            >= GoodRate => Palette.Success,
            <= BadRate => Palette.Danger,
            _ => Palette.Gold,
        };
    }

    private void ShowCommentActions()
    {
        Object.SetShown("Comment", !bought);
        Object.SetShown("CommentBought", bought && myComment is null);
        Object.SetShown("Commented", bought && myComment is not null);
    }

    private async Task GetStoreComment()
    {
        var container = Object.Widget("CommentContainer");
        container.DestroyChildren();
        // Cleared before the first await, so when Apply goes on to ShowActions the previous
        // title's comment no longer counts.
        myComment = null;
        var comments = Comment.ReadAll(await visit.Await(MobileRequest.FindStoreComment(StoreId)));
        Log.Info($"Get {comments.Count}Comments");
        container.With([.. comments.Select(comment => StoreView.CommentRow().With(new CommentObj(comment)))]);
        // If the user has several comments the last in the list wins; null means none.
        myComment = comments.FindLast(comment => comment.User.Uuid == Wallet.UserUuid);
        ShowCommentActions();
    }

    private void ShowLeaveCommentPanel()
    {
        GoodToggle.IsOn = myComment?.Vote == Comment.ThumbUp;
        BadToggle.IsOn = myComment?.Vote == Comment.ThumbDown;
        CommentInput.Text = myComment?.Text ?? "";
        ShowPopup("LeaveCommentPopup");
    }

    private async Task LeaveComment()
    {
        // Equal toggles mean that no vote was chosen, and the popup stays open for the user to
        // choose.
        if (GoodToggle.IsOn == BadToggle.IsOn)
        {
            Popup.Show("tovaro/comment/voteRequired");
            return;
        }

        ShowPopup(null);
        var vote = GoodToggle.IsOn ? Comment.ThumbUp : Comment.ThumbDown;
        var reply = await visit.Await(myComment is null
            ? MobileRequest.AddStoreComment(StoreId, vote, CommentInput.Text)
            : MobileRequest.SetStoreComment(myComment.Uuid, vote, CommentInput.Text));

        // The list shows it when the page is next opened. It is kept now so that writing again changes it,
        // rather than adding another.
        myComment = (reply.SelectToken("data.addStoreComment") ?? reply.SelectToken("data.setStoreComment")).As<Comment>();
        ShowCommentActions();
        Popup.Show("tovaro/comment/sent");
    }
}
