namespace Vantor.Game.Core;

/// <summary>The code the publisher SDK passes with each advert result.</summary>
public enum AdEventCode
{
    AdEventLoadFail = -1,
    AdEventClose = 0,
    AdEventFinish = 1,
    AdEventClick = 2,
    AdEventLoaded = 3,
    AdEventShowSuccess = 4,
    AdEventShowFail = 5,
    AdEventPurchase = 6,
}
