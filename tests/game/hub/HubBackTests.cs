namespace Wendlestrut.Tests;

public class HubBackTests
{
    /// <summary>
    /// Escape leaves the register screen's login and sign-up parts as it leaves every hub screen, then the landing
    /// screen, and the game goes on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeLeavesTheRegisterScreenAndThenTheHub(bool login)
    {
        using var driver = new Driver();
        driver.WaitUntilReady();
        KorvanePlusSystem hub = KorvanePlusSystem.Instance!;
        WendleKorvanePlus.ShowSignup(driver.Stage);
        driver.Wait(0.5f);
        if (login)
            hub.Accounts.ShowLogin();
        else
            hub.Accounts.ShowSignUp();
        driver.Wait(0.5f);
        Assert.Equal(2, hub.Screens.CountScreen);

        for (int press = 0; press < 2; press++)
        {
            driver.Tap(Key.Escape);
            driver.Wait(0.5f);
        }
        Assert.Equal((0, false), (hub.Screens.CountScreen, WendleKorvanePlus.IsScreenUp(driver.Stage)));
        driver.Walk(2);
    }
}
