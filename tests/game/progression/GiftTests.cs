/*
 * Drives a game through Driver to check coins gained from gift links and from the delivery truck.
 * The link tests seal a small JSON text with Link, hand it to the driver, then compare the balance
 * and the logged warnings. The truck test clicks the gift button, moves the host's clock on and
 * clicks again. Coins and Link both read Inventory.Instance, so a Driver has to be created before
 * either is used.
 */
using System.Security.Cryptography;
using System.Text;

namespace Wendlestrut.Tests.Progression;

public class GiftTests
{
    const string ShippedKey = "9c4e1b7a2f6d0e8b3a5c7d9e1f2a4b6c";
    const string ShippedVector = "e7b2c9d4a1f60835b7c2d9e4f1a60b3d";

    static int Coins => Inventory.Instance.Coins.Value;

    /// <summary>
    /// Single quotes become double ones and every "ME" in the text becomes the current player's ID,
    /// so test JSON must not hold those two capitals for another purpose. The 32 hex digits of the
    /// key give 16 bytes, hence AES-128.
    /// </summary>
    static string Link(string json, string key = ShippedKey)
    {
        using var cipher = Aes.Create();
        cipher.Key = Convert.FromHexString(key);
        byte[] plain = Encoding.UTF8.GetBytes(json.Replace("ME", Inventory.Instance.UserID).Replace('\'', '"'));
        return "wendlestrut://"
            + Convert.ToBase64String(cipher.EncryptCbc(plain, Convert.FromHexString(ShippedVector)));
    }

    [Fact]
    public void ALinkGrantsOnceAndOnlyToItsPlayer()
    {
        using var driver = new Driver(new Setup { Coins = 10 });

        // Longer than any one read of a decrypting stream would return.
        string link = Link(
            "{'userid':'ME','uniqueGift':'first'," + new string(' ', 20_000) + "'Coins':500,'GiftsOpened':'-2'}"
        );
        // Of the four links just the first may pay: 10 + 500 = 510. The others are a repeat, one
        // for another player and one with no uniqueGift.
        driver.OpenLink(link);
        driver.OpenLink(link);
        driver.OpenLink(Link("{'userid':'somebody else','uniqueGift':'second','Coins':1}"));
        driver.OpenLink(Link("{'userid':'ME','Coins':1}"));

        Assert.Equal((510, -2), (Coins, Inventory.Instance.GiftsOpened.Value));
        Assert.False(Preferences.Has("url"));
    }

    [Fact]
    public void ADamagedLinkGrantsNothingLosesNothingAndSaysWhy()
    {
        using var driver = new Driver();
        const string Good = "{'userid':'ME','uniqueGift':'gift','Coins':5}";
        (string Link, string Reason)[] cases =
        [
            ("wendlestrut://not base64!", "Base64"),
            (Link(Good, key: ShippedVector), "key"),
            (Link(Good[..^1]), "JSON"),
            (Link("{'userid':'ME','uniqueGift':'gift','Coins':5,'Games':'many'}"), "whole number"),
        ];

        foreach (var (link, reason) in cases)
        {
            // Counting the earlier warnings first lets Skip leave those of this link alone, and
            // Assert.Single then demands exactly one.
            int warnings = driver.Host.Logged(LogLevel.Warning).Count;
            driver.OpenLink(link);
            Assert.Contains(reason, Assert.Single(driver.Host.Logged(LogLevel.Warning).Skip(warnings)));
            Assert.Equal(0, Coins);
        }

        // This link carries the same uniqueGift name as the damaged ones, so its payment proves
        // that a failed link does not use the name up.
        driver.OpenLink(Link(Good));
        Assert.Equal(5, Coins);
    }

    [Fact]
    public void TheTruckDeliversAndThenCountsDownToTheNextGift()
    {
        using var driver = new Driver(
            new Setup { Distance = 60, Prepare = stage => stage.Preferences.SetInt("Games", 20) }
        );
        var menus = driver.Game.MainButtons;
        driver.Fall();
        int before = Coins;

        driver.Click("FreeGift");
        Assert.False(driver.Game.CanDeepLink);
        driver.Wait(7);

        Assert.Equal(before + 200, Coins);
        Assert.True(driver.Game.CanDeepLink);
        Assert.False(menus.FreeGiftButton!.Interactable);
        // The cut-off "01m 5" matches 50 to 59 seconds, so the test does not hang on the exact
        // second.
        Assert.Contains("01m 5", menus.TimeTillFreeGiftText!.DisplayText);
        var lid = menus.DeliveryTruck!.Transform.Find("Crate/Top")!;
        Assert.True(lid.LocalPosition.Length() > 0.3f, "The lid should have been blown off.");

        // Two minutes is more than the 1m 5x still showing, so the next gift is due without
        // waiting in play.
        driver.Host.StartedAt += TimeSpan.FromMinutes(2);
        int next = Inventory.Instance.CoinsToAwardNextGift.Value;
        driver.Click("FreeGift");
        driver.Wait(1);
        Assert.True(lid.LocalPosition.Length() < 0.001f, "The crate should have been put back together.");
        driver.Wait(3);
        Assert.Equal(before + 200 + 2 * next, Coins);
    }
}
