namespace Flexmarch.Game;

/// <summary>Switches between the game scene and the shop for buttons.</summary>
public class SceneManagerScript : Behaviour
{
    public const string GameLevelScene = "GameLevel";
    public const string ShopScene = "Shop";

    /// <summary>Loads "GameLevel", replacing the loaded scene.</summary>
    public void LoadGameLevelScene() => Runtime.Current.Scenes.LoadScene(GameLevelScene);

    /// <summary>Loads "Shop", replacing the loaded scene.</summary>
    public void LoadShopScene() => Runtime.Current.Scenes.LoadScene(ShopScene);
}
