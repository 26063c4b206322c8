/*
 * Receives what a run wants displayed, such as fuel, boost, skills, combo and boss health, and
 * changes nothing on screen, since every body is empty. InGameManager holds it in a nullable
 * field, so callers reaching it there must allow for null.
 */
namespace Rimfall.Pending;

public class UI_InGameScene : Component
{
    /// <summary>
    /// Neither number is read, so a max of 0 passes without a division.
    /// </summary>
    public void UpdateFuelSlider(float current, float max, bool tween) { }
    public void ActiveCharacterSkill() { }
    public void ActiveBoost(bool active, int step) { }
    public void UpdateBoostSlider(float seconds, bool tween) { }
    public void OnDamagedBoostSlider(float seconds) { }
    public void AddAction(StuntType type) { }
    public void RemoveActions() { }
    public void PlayBoostText(StuntType grade) { }
    public void PlayCharacterText(string text) { }
    public void SetCombo(int count) { }
    public void ResetCombo() { }
    public void HitFeedback() { }
    public void ScreenFeedbackActive(bool active) { }
    public void ShowSlotMachine() { }
    public void AddSkillCard(SkillType skill, StuntType stunt) { }
    /// <summary>
    /// Chosen when no stunt is given; it does not forward to the overload above.
    /// </summary>
    public void AddSkillCard(SkillType skill) { }
    public void Init() { }
    public void EnableSKillSlot(SkillType type) { }
    public void ResetSkillSlot() { }
    public void SetScore() { }
    public void ActiveStageGoalSlider(bool active) { }
    public void SetBossIndicator(bool active) { }
    public void ActiveFoundIt(bool active) { }
    public void ActiveBossHpSlider(bool active) { }
    public void UpdateStageGoalSlider(float current, float max, bool tween) { }
    public void UpdateBossHpSlider(float current, float max, bool tween) { }
    public void UpdateBossIndicator(float x) { }
}
