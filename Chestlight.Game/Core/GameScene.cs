using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Builds the main scene: the start-up driver and its ordered service list, the services, and the interface
/// (background, panels, shell). Each step yields its share of the work for the loading bar.
/// </summary>
public static class GameScene
{
    public static IEnumerator<float> Build(SceneContent content)
    {
        var services = content.Services;

        // The driver comes first, so its Start (loading the record) runs before any other component's Start.
        var start = new GameObject("Start");
        var driver = start.AddChild("StartScene").AddComponent<StartScene>();
        start.AddChild("StartGame").AddComponent<StartGame>();
        content.AddRoot(start);
        content.AddRoot(Backdrop.Create());
        yield return 0.05f;

        var svc = new GameObject("Services");
        // ahead of Save: on a pause and at quit, what is given but not yet written goes into the record first
        var flushers = svc.AddChild("SaveFlushers").AddComponent<SaveFlushers>();
        var save = svc.AddChild("Save").AddComponent<Save>();
        save.flushers = flushers;
        var resources = svc.AddChild("ResourcesLoad").AddComponent<ResourcesLoad>();
        resources.hero_Excel_List = DataTable.Load<Hero_excel_list>(services.Assets, Hero_excel_list.AssetPath);
        resources.reward_Excel_List = DataTable.Load<Reward_Excel_List>(services.Assets, Reward_Excel_List.AssetPath);
        var newGame = svc.AddChild("NewGame").AddComponent<NewGame>();
        var settings = svc.AddChild("Other_Setting").AddComponent<Other_Setting>();
        var time = svc.AddChild("GlobalTime").AddComponent<GlobalTime>();
        var music = svc.AddChild("Music_manager").AddComponent<Music_manager>();
        svc.AddChild("ADS_Interstitial_Game").AddComponent<ADS_Interstitial_Game>();
        svc.AddChild("ADS_Interstitial_LvUp").AddComponent<ADS_Interstitial_LvUp>();
        content.AddRoot(svc);
        yield return 0.25f;

        var ui = new GameObject("UI");
        ui.Stretch();
        foreach (var step in GameInterface.Build(ui, services))
            yield return 0.25f + 0.7f * step;
        content.AddRoot(ui);

        driver.list_init.Add(save.GameObject);
        driver.list_init.Add(resources.GameObject);
        driver.list_init.Add(newGame.GameObject);
        driver.list_init.Add(settings.GameObject);
        // the language panel's start-up code puts the stored language back before the first panel opens
        driver.list_init.Add(ui.Find("Overlays/language_panel_host"));
        driver.list_init.Add(time.GameObject);
        driver.list_init.Add(music.GameObject);
        yield return 1f;
    }
}
