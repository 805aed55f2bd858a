/// <summary>The text, data, profile, item and advertising managers of the main screen.</summary>
public static class DataLayout
{
    public static void BuildManagers(Engine engine, SceneObject managers)
    {
        // First, so that every screen built after it finds its texts.
        new SceneObject("LanguageManager", managers).AddComponent<LanguageManager>().languageData = engine.Assets.LoadText(LanguageManager.TablePath);

        var data = new SceneObject("DataManager", managers).AddComponent<DataManager>();
        data.blockData = engine.Assets.LoadText("data/Block");
        data.backgroundData = engine.Assets.LoadText("data/Background");
        data.characterData = engine.Assets.LoadText("data/Character");

        new SceneObject("UserManager", managers).AddComponent<UserManager>();
        // The item tiles live on the selection screen, which hands them over as it is built.
        new SceneObject("ItemManager", managers).AddComponent<ItemManager>();
        new SceneObject("ADManager", managers).AddComponent<ADManager>();
    }
}
