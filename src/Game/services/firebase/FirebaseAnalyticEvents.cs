/*
 * Builds a text line for each game or purchase event and writes it to the log; nothing is kept
 * between calls. Level events go through one shared format and product events through
 * ProductEvent, and both end in DebugOut, which adds the class prefix and the colour.
 */
using System.Globalization;
using Engine;

namespace Core.Services.FirebaseService;

/// <summary>The game and purchase events, each written as one orange line of the console log.</summary>
public sealed class FirebaseAnalyticEvents
{
    public const string EventGameStart = "Game_Start";
    public const string EventGameEnd = "Game_End";
    public const string ParameterGameLevel = "Game_Level";
    public const string EventPurchaseStart = "Purchase_Start";
    public const string EventPurchaseComplete = "Purchase_Complete";
    public const string EventPurchaseFail = "Purchase_Fail";
    public const string ParameterPurchaseProductId = "Purchase_ProductId";
    public const string ParameterPurchaseFailReason = "PurchaseFail_Reason";

    /// <summary>
    /// Filled with the event name, the parameter name and the level: level 3 at the start gives
    /// Event [Game_Start] Parameter Game_Level=[3].
    /// </summary>
    private const string LevelEventFormat = "Event [{0}] Parameter {1}=[{2}]";

    /// <summary>
    /// The invariant culture keeps the number's text the same whatever the device's language.
    /// </summary>
    public void GameStart(int level) => DebugOut(string.Format(CultureInfo.InvariantCulture, LevelEventFormat, EventGameStart, ParameterGameLevel, level));

    public void GameEnd(int level) => DebugOut(string.Format(CultureInfo.InvariantCulture, LevelEventFormat, EventGameEnd, ParameterGameLevel, level));

    public void PurchaseStart(string storeProductID) => DebugOut(ProductEvent(EventPurchaseStart, storeProductID));

    public void PurchaseComplete(string storeProductID) => DebugOut(ProductEvent(EventPurchaseComplete, storeProductID));

    /// <summary>
    /// The reason follows as a second parameter after the product id, inserted as it comes, without
    /// escaping.
    /// </summary>
    public void PurchaseFail(string storeProductID, string storeReason) =>
        DebugOut(ProductEvent(EventPurchaseFail, storeProductID) + " Parameter " + ParameterPurchaseFailReason + "=[" + storeReason + "]");

    /// <summary>
    /// Joined rather than formatted, so braces in a product id are plain text.
    /// </summary>
    private static string ProductEvent(string eventName, string storeProductID) =>
        "Event [" + eventName + "] Parameter " + ParameterPurchaseProductId + "=[" + storeProductID + "]";

    private static void DebugOut(string message) => Log.Info("<color=orange>FirebaseAnalyticEvents." + message + "</color>");
}
