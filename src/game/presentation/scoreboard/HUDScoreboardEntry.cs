using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>One row of the in-match scoreboard: place, name and score, sliding to its place.</summary>
public sealed class HUDScoreboardEntry : Component
{
    public const int minCrownScore = 50;
    const string OwnMark = " (OWN PLAYER)";
    static readonly Colour OwnNameColour = Colour.Hex("#FFC83D");

    public Label? positionText;
    public Label? playerNameText;
    public Label? scoreText;
    public float topMostYPos = -40;
    public float rowHeight = 30;
    public float moveSpeed = 1;

    /// <summary>How far right of its place, in canvas units, a row that comes onto the board starts: off the plate.</summary>
    public float enterFromX = 400;

    /// <summary>The slide's shape over its progress, 0 to 1.</summary>
    public Func<float, float> moveCurve = s => 1 - (1 - s) * (1 - s) * (1 - s);

    public int position = -1;
    public int score = -1;
    float moveFromX;
    float moveFromY;
    float moveToY;

    /// <summary>Progress of the current move in beats of one slide each; a move is three beats long.</summary>
    float moveProgess = Beats;

    /// <summary>
    /// A move takes three beats, so that rows never pass over one another in the one column: in the first, rows
    /// that hop leave the plate sideways; in the second, the rest slide up or down to their places, which keeps
    /// their order; in the third, the hoppers and the newcomers come in sideways into the places left for them.
    /// </summary>
    const int Beats = 3;

    enum Move
    {
        Slide,
        Hop,
        Enter,
    }

    Move move;

    /// <summary>Set by the board before a refresh: this row's new place cannot be slid to without crossing a row.</summary>
    public bool hopsToPlace;
    Vector2 anchoredPos;
    int highestPosToShow;

    public Controller? controller { get; private set; }

    /// <summary>Set by the board: the plate numbers its places itself, so a listed row hides its own number.</summary>
    public bool boardShowsPlaces;

    public void Init(Controller c, int highestPos)
    {
        controller = c;
        highestPosToShow = highestPos;
        anchoredPos = new Vector2(0, highestPos);
        position = -1;
        score = -1;
        // A recycled row may have been taken mid-move; its old move must not carry it into another's place.
        moveProgess = Beats;
        hopsToPlace = false;
        if (playerNameText is not null)
            playerNameText.Text = "";
        RefreshColor();
        // Until its first place a row has nowhere to stand: shown now, every newcomer would sit stacked at the top.
        Owner.SetActive(false);
    }

    public void RefreshColor()
    {
        if (controller is not { } c || playerNameText is null)
            return;
        if (c.isBot)
        {
            playerNameText.Colour = Modes.TeamsEnabled
                ? c.IsFriendlyToLocalPlayer
                    ? Global.settings.allyNameColour
                    : Global.settings.enemyNameColour
                : Colour.White;
            return;
        }
        if (!Owner.Name.Contains("OWN"))
            Owner.Name += OwnMark;
        playerNameText.Colour = OwnNameColour;
    }

    public void Refresh(int p)
    {
        if (controller is not { } c)
            return;
        if (playerNameText is not null)
        {
            if (!c.isBot)
                // The chosen name, or the fighter's default name while none is chosen.
                playerNameText.Text = SaveGameAccountInfo.Instance.DisplayName
                    is { Length: > 0 } chosen
                    ? chosen
                    : c.playerNameString;
            else if (playerNameText.Text.Length == 0)
                playerNameText.Text = c.playerNameString;
        }
        if (c.score != score)
        {
            score = c.score;
            if (scoreText is not null)
                scoreText.Text = score.ToString();
        }
        if (p != position || (hopsToPlace && p < highestPosToShow))
        {
            bool cameOn = position < 0 || !Owner.ActiveSelf;
            position = p;
            if (positionText is not null)
            {
                positionText.Text = (p + 1).ToString();
                positionText.Enabled = !boardShowsPlaces || p >= highestPosToShow;
            }
            if (p < highestPosToShow)
            {
                c.isInScoreboard = true;
                moveToY = topMostYPos - rowHeight * p;
                moveFromX = anchoredPos.X;
                moveFromY = anchoredPos.Y;
                moveProgess = 0;
                // A row off the plate or on its way out or in never slides across the column.
                move =
                    cameOn ? Move.Enter
                    : hopsToPlace || anchoredPos.X != 0 ? Move.Hop
                    : Move.Slide;
                if (move == Move.Enter)
                    Place(enterFromX, moveToY);
                Owner.SetActive(true);
            }
            else
            {
                c.isInScoreboard = false;
                if (c.isBot)
                {
                    Owner.SetActive(false);
                    SetY(topMostYPos - rowHeight * p);
                }
                else
                {
                    SetY(topMostYPos - rowHeight * (highestPosToShow + 0.5f));
                    Owner.SetActive(true);
                }
                moveProgess = Beats;
            }
        }
        RefreshCrown(c);
    }

    void RefreshCrown(Controller c)
    {
        if (Modes.InTeam5v5 || c.controlledPlayer.OrNone() is not { } body)
            return;
        if (body.artContainer.OrNone() is not { } art)
            return;
        var crowned = position == 0 && c.score >= minCrownScore;
        // Built only for a leader: a hidden crown on every fighter's each life is only garbage.
        if (crowned && body.m_crownObj.OrNone() is null && art.Crown is { } crown)
        {
            var parent = art.Owner.Parent?.Transform ?? art.Transform;
            var made = Templates.Create(crown, parent);
            made.Transform.LocalPosition = new Vector3(0, 3, 0);
            made.Transform.LocalScale = new Vector3(2);
            body.m_crownObj = made;
        }
        body.m_crownObj.OrNone()?.SetActive(crowned);
    }

    protected override void OnUpdate()
    {
        if (moveProgess >= Beats)
            return;
        moveProgess = MathF.Min(moveProgess + moveSpeed * Clock.DeltaTime, Beats);
        float beat = moveProgess;
        switch (move)
        {
            case Move.Slide:
                SetY(moveFromY + (moveToY - moveFromY) * moveCurve(Math.Clamp(beat - 1, 0, 1)));
                break;
            case Move.Hop when beat < 1:
                Place(moveFromX + (enterFromX - moveFromX) * moveCurve(beat), moveFromY);
                break;
            default:
                // Across while off the plate, then in from the side in the last beat.
                Place(enterFromX * (1 - moveCurve(Math.Clamp(beat - 2, 0, 1))), moveToY);
                break;
        }
    }

    void SetY(float y) => Place(0, y);

    void Place(float x, float y)
    {
        anchoredPos = new Vector2(x, y);
        UiPlacement.SetAnchored(Transform, anchoredPos);
    }
}
