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

    /// <summary>The slide's shape over its progress, 0 to 1.</summary>
    public Func<float, float> moveCurve = s => 1 - (1 - s) * (1 - s) * (1 - s);

    public int position = -1;
    public int score = -1;
    float moveFromY;
    float moveToY;

    /// <summary>Progress of the current slide, 0 to 1; at 1 the row stands.</summary>
    float moveProgess = 1;
    const float Settled = 0.999999f;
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
        // A recycled row may have been taken mid-slide; its old slide must not carry it into another's place.
        moveProgess = 1;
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
        if (p != position)
        {
            position = p;
            if (positionText is not null)
                positionText.Text = (p + 1).ToString();
            if (p < highestPosToShow)
            {
                c.isInScoreboard = true;
                moveFromY = anchoredPos.Y;
                moveToY = topMostYPos - rowHeight * p;
                moveProgess = 0;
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
                moveProgess = 1;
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
        if (moveProgess >= Settled)
            return;
        moveProgess = MathF.Min(moveProgess + moveSpeed * Clock.DeltaTime, 1);
        SetY(moveFromY + (moveToY - moveFromY) * moveCurve(moveProgess));
    }

    void SetY(float y)
    {
        anchoredPos = new Vector2(0, y);
        UiPlacement.SetAnchored(Transform, anchoredPos);
    }
}
