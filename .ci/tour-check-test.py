"""Tests of the tour's window proof (tour-check.py) on hand-made window reports, and of how the runner (tour.py) reads
its scripts: python3 .ci/tour-check-test.py"""
import importlib.util
import json
import os
import tempfile
import unittest

HERE = os.path.dirname(os.path.abspath(__file__))
module_spec = importlib.util.spec_from_file_location("tour_check", os.path.join(HERE, "tour-check.py"))
check = importlib.util.module_from_spec(module_spec)
module_spec.loader.exec_module(check)
IDS = check.window_ids()
module_spec = importlib.util.spec_from_file_location("tour", os.path.join(HERE, "tour.py"))
tour = importlib.util.module_from_spec(module_spec)
module_spec.loader.exec_module(tour)

HUDS = [{"id": "HUDMoneyWin", "layer": "HUD", "state": "Open"}, {"id": "MainMenuHUDWin", "layer": "HUD", "state": "Open"}]


def report(*windows, front=None, scene="Game", world=("ProductionLineWin",), devtools=(), mask=False):
    drawn = HUDS + [{"id": w, "layer": layer, "state": state} for w, layer, state in windows]
    return {"scene": scene, "windows": drawn, "front": front, "backStack": [], "worldSpace": list(world),
            "devtools": list(devtools), "tutorialMask": mask}


class WindowProof(unittest.TestCase):
    def test_a_window_picture_needs_its_window_open_and_on_top(self):
        shop = ("ShopWin", "Modeless", "Open")
        package = ("PackageDetailInfoWin", "Popup", "Open")
        cases = [
            ("ShopWin", report(shop, front="ShopWin"), None),
            # The missed tap: the plain factory, nothing open.
            ("ShopWin", report(), "ShopWin is not open (front: None)"),
            # Open, but a popup covers it.
            ("ShopWin", report(shop, package, front="PackageDetailInfoWin"), "ShopWin is not on top (front: PackageDetailInfoWin)"),
            ("PackageDetailInfoWin", report(shop, package, front="PackageDetailInfoWin"), None),
            ("ShopWin", report(("ShopWin", "Modeless", "Closing")), "ShopWin is closing"),
        ]
        for name, r, expected in cases:
            with self.subTest(name=name, expected=expected):
                self.assertEqual(expected, check.window_problem(name, r, IDS))

    def test_a_hud_only_needs_to_show_and_the_world_must_not_be_covered(self):
        quest = ("QuestWin", "Popup", "Open")
        self.assertIsNone(check.window_problem("HUDMoneyWin", report(quest, front="QuestWin"), IDS))
        self.assertEqual("RightSideHUDWin is not open (front: None)", check.window_problem("RightSideHUDWin", report(), IDS))
        self.assertIsNone(check.window_problem("ProductionLineWin", report(), IDS))
        self.assertEqual("ProductionLineWin is covered (front: QuestWin)",
                         check.window_problem("ProductionLineWin", report(quest, front="QuestWin"), IDS))
        self.assertEqual("the world-space screen WorldLineStatusWin is not shown",
                         check.window_problem("WorldLineStatusWin", report(), IDS))

    def test_screens_that_are_no_windows_have_rules_of_their_own(self):
        agreement = ("AgreementWin", "TempOver", "None")
        cases = [
            ("Title", report(scene="Title", world=()), None),
            ("Title", report(agreement, scene="Title", front="AgreementWin"), "the title is not bare (scene Title, front: AgreementWin)"),
            ("CheatWin", report(devtools=["CheatWin"]), None),
            ("CheatWin", report(devtools=["FPSCounter"]), "the developer panel is not shown"),
            ("ConsoleLog", report(), "the log console is not shown"),
            ("WorldMap", report(("WorldTopHUDWin", "HUD", "Open")), None),
            ("WorldMap", report(), "the world map is not bare (front: None)"),
            ("TutorialFocus", report(mask=True), None),
            ("TutorialFocus", report(), "the tutorial mask is not shown"),
            ("Shop", report(), "not named after a WindowID or WorldSpaceWindowID member"),
        ]
        for name, r, expected in cases:
            with self.subTest(name=name, expected=expected):
                self.assertEqual(expected, check.window_problem(name, r, IDS))

    def test_a_picture_is_read_with_the_report_beside_it_and_named_by_its_first_part(self):
        with tempfile.TemporaryDirectory() as folder:
            shot = os.path.join(folder, "ShopWin-Diamond.png")
            self.assertEqual("not written", check.picture_problem(shot, IDS))
            open(shot, "wb").close()
            self.assertIn("no window report beside it", check.picture_problem(shot, IDS))
            with open(os.path.join(folder, "ShopWin-Diamond.windows.json"), "w") as f:
                json.dump(report(("ShopWin", "Modeless", "Open"), front="ShopWin"), f)
            self.assertIsNone(check.picture_problem(shot, IDS))
            self.assertEqual("not named after a WindowID or WorldSpaceWindowID member",
                             check.picture_problem(os.path.join(folder, "Shopping.png"), IDS))
            # A tutorial step's pictures carry their number as the suffix.
            self.assertEqual("TutorialFocus", check.subject(os.path.join(folder, "TutorialFocus-12.png")))


class Scripts(unittest.TestCase):
    def runs(self, text):
        with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as f:
            f.write(text)
        try:
            return tour.runs_of(f.name)
        finally:
            os.remove(f.name)

    def test_runs_take_their_fixture_options_and_the_longest_is_played_first(self):
        runs = self.runs("# two runs\n# fixture: played scene: Game\nat 5 tap 1 2\nat 6.5 screenshot ShopWin.png\n\n"
                         "# fixture: played away: 10800\nat 2.5 tap 360 1067\nat 185.0 screenshot RightSideHUDWin.png\n")
        self.assertEqual([("played", "Game", 0, ["ShopWin.png"]), ("played", None, 10800, ["RightSideHUDWin.png"])],
                         [(r.fixture, r.scene, r.away, r.shots) for r in runs])
        self.assertGreater(runs[1].estimate(), runs[0].estimate())

    def test_a_script_the_runner_cannot_play_is_refused_with_its_line(self):
        cases = [
            ("# fixture: played scene: Title\n", "scene: Title"),
            ("# fixture: played speed: 2\n", "unknown fixture option speed"),
            ("# fixture: played, scene Game\n", "a fixture line is"),
            ("at 1 tap 1 2\n", "an event before the first"),
            ("# nothing\n", "no '# fixture: NAME' line"),
        ]
        for text, expected in cases:
            with self.subTest(text=text):
                with self.assertRaises(SystemExit) as e:
                    self.runs(text)
                self.assertIn(expected, str(e.exception))


if __name__ == "__main__":
    unittest.main()
