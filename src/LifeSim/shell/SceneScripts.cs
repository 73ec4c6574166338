/*
 * Turns button presses into scene changes. NewStart and BackToMainMenu swap the main menu and the
 * game scene by their active flags, the box scripts set the flag of one object, and GameManager
 * passes its calls on to PlayerData and its platform.
 */
using LifeSim.Platform;

namespace LifeSim;

// The small scripts of the scene: each holds the objects it was bound to and does one thing.

public sealed class GameManager(PlayerData scene)
{
    public PlayerData 玩家資料 = scene;

    public void ButtonClickAudio() => 玩家資料.ButtonClickAudio2();

    public void QuitGame() => 玩家資料.Platform.Quit.Quit();
}

public sealed class NewStart(SceneObject mainMenu, SceneObject scene1, SceneObject welcome)
{
    public void NewGameStart()
    {
        mainMenu.SetActive(false);
        scene1.SetActive(true);
        welcome.SetActive(true);
    }
}

public sealed class BackToMainMenu(SceneObject scene1, SceneObject mainMenu, SceneObject backButton)
{
    public void BackToMainMenuMethod()
    {
        // The scene is hidden before the menu appears, so the two are not active together.
        scene1.SetActive(false);
        mainMenu.SetActive(true);
        backButton.SetActive(false);
    }
}

public sealed class OpenBox(SceneObject box)
{
    public void OpenBoxMethod() => box.SetActive(true);
}

public sealed class CloseBox(SceneObject box)
{
    public void CloseBoxMethod() => box.SetActive(false);
}

public sealed class CloseAuthorWords(SceneObject authorWord)
{
    public void CloseAuthorWord() => authorWord.SetActive(false);
}
