using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The special power's full-screen intro; when its animation ends the match goes on in the power's loadout.</summary>
public sealed class TaskSkillAnimation : Component, IAnimationEventReceiver
{
    public enum SkillType
    {
        Illidari = 0,
        Angel = 1,
    }

    public const float scaleTo = 0.56f;
    public const float DestroyDelaySeconds = 0.5f;
    public const string FinishEvent = "AnimationFinish";
    public const string IntroSound = "SpecialPower_Intro";

    static TaskSkillAnimation? s_instance;

    public static TaskSkillAnimation? Instance => s_instance.OrNone();

    public Image? backgroudImage;
    public Image? textImage;

    /// <summary>The power's name on the title ribbon, and the line under it that tells what the power does.</summary>
    public Label? titleLabel;
    public Label? tipLabel;

    public const string TipTerm = "SpecialPower_Tip";
    public int animValue;
    Animator? animator;

    /// <summary>Goes on with the match after the intro; tests may replace it.</summary>
    public static Action ContinueGame = static () =>
        Match.PhotonGameController.instance?.GetSpecialPowerContinueGame();

    protected override void OnWake()
    {
        s_instance = this;
        animator = GetComponent<Animator>();
        float aspect =
            Engine.Host is { } host && host.ScreenHeight > 0
                ? host.ScreenWidth / (float)host.ScreenHeight
                : 16f / 9;
        Transform.LocalScale = Vector3.One * scaleTo * aspect;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public void PlayAnimation(SkillType skillType)
    {
        bool zh = Localisation.Language == "zh";
        switch (skillType)
        {
            case SkillType.Illidari:
                Show(
                    "Illidari",
                    zh ? "Illidari_text" : "Illidari_text_eng",
                    2,
                    "SpecialPower_Illidari"
                );
                break;
            case SkillType.Angel:
                Show("angel", zh ? "angel_text" : "angel_text_eng", 1, "SpecialPower_Angel");
                break;
            default:
                Owner.Destroy();
                return;
        }
        Owner.SetActive(true);
        // Over the HUD, which is built after the intro.
        Transform.SetAsLastSibling();
        StartRoutine(Play());
    }

    void Show(string background, string title, int value, string nameTerm)
    {
        if (titleLabel is not null)
            titleLabel.Term = nameTerm;
        if (tipLabel is not null)
            tipLabel.Term = TipTerm;
        if (backgroudImage is not null)
            backgroudImage.Sprite = background;
        if (textImage is not null)
            textImage.Sprite = title;
        animValue = value;
    }

    IEnumerator Play()
    {
        yield return null;
        animator ??= GetComponent<Animator>();
        animator?.SetInteger("Skill", animValue);
        RewardLinks.PlaySound(IntroSound);
    }

    public void OnAnimationEvent(string name, int argument)
    {
        if (name == FinishEvent)
            AnimationFinish();
    }

    public void AnimationFinish() => Invoke(DestroyObj, DestroyDelaySeconds);

    public void DestroyObj()
    {
        Owner.Destroy();
        ContinueGame();
    }
}
