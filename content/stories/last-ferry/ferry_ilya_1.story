include ../_camera.story
include _stage.story
bg harbour_morning pan=12 fade=1
play_bgm harbour_waltz change=dip fade=2
include _introductions.story
set_disp_parameter 1 Ptrust
signboard "The seven o’clock boat"
> You are on the quay at twenty past six. You have brought the form, the letter, and a low opinion of island clocks.
Ilya (wry): Forty minutes early. It’s like that with people who’ve been bitten by a dog.
You (calm): I’m going to get on that boat, post this form from the other side, and be at my desk by two.
Ilya (calm): Good plan. Have you eaten?
> He nods at a hatch in the wheelhouse, where somebody has set out breakfast on an upturned fish box.
start_sel_image "What do you take?"
  sel_image bun "A cardamom bun" choice/bun
  sel_image cocoa "Two mugs of cocoa" choice/cocoa
  sel_image tea "Black tea" choice/tea
sel_label bun
  > You tear it in half without thinking, the way Gran did, and then have to do something with the other half.
  Ilya (smile): She used to do that. Then she’d say it was too big and I was doing her a favour.
  set_parameter Ptrust +1
sel_label cocoa
  flag_on Fcocoa
  You (smile): One of these is for you. You look as if you’ve been up since yesterday.
  chara_effect Ilya surprise
  Ilya (surprised): Passengers don’t usually... Thanks.
  set_parameter Ptrust +2
sel_label tea
  > It has been stewing since the spring. You can feel it taking the enamel off.
  Ilya (smile): You finished it. Nobody finishes it. We use it on the brass.
  set_parameter Ptrust +1
end_sel

play_se horn
bg ferry_deck pan=-60 fade=1
play_se waves loop=true
bg_scroll 12 speed=0
> The crossing takes forty minutes. To the north stands the new bridge, white and very thin, with one piece missing from the middle like a child’s front tooth.
Ilya (calm): Four minutes by car, that’ll be. You won’t even need to notice there’s water.
You (calm): What will you do?
Ilya (wry): They’ve offered me the toll booth. It has a heater.
+ Hold on to something. We go over the Kettle in three, two...
direction shake_vertical time=0.8 wait=false
direction jump_character time=0.6
wait_direction shake_vertical
You (surprised): You weren’t even looking!
Ilya (smile): The note of the engine changes. And the gulls go quiet, because they’re hoping someone will be sick.
+ There’s a rock under us called the Bishop. Then the Bishop’s Wife. Then a bit with no name that’s worse than both.
> He talks about the sea bed as other people talk about the street they grew up in. It is the most you have heard him say, and he seems to notice.
Ilya (shy): Anyway. It’s water.
start_sel_text
  sel_text more "“Tell me about the bit with no name.”"
  sel_text booth "“At least the booth will be dry.”"
  sel_condition diamonds 3
  sel_text wheel "“Would you let me steer?”"
sel_label more
  Ilya (smile): It moves. Sand, mostly. Every winter it goes for a walk and every spring I have to find it again.
  + The chart’s nine years wrong. I keep a better one in pencil.
  set_parameter Ptrust +2
sel_label booth
  Ilya (calm): That’s what they said.
  > He coils a rope that was already coiled.
sel_label wheel
  flag_on Fsteered
  flag_count took_the_wheel
  Ilya (wry): Absolutely not. It’s against four regulations. Skipper’s having his egg, come on.
  > The wheel is warm, and it pulls, like a big dog that knows the way home. Ilya stands just behind your shoulder and doesn’t touch it.
  Ilya (calm): Don’t look at the bow. Look at where you want to be, and wait. She gets there.
  You (shy): That’s it?
  Ilya (smile): That’s all of it. It’s the waiting people can’t do.
  set_parameter Ptrust +3
end_sel

signboard "The mainland"
stop_bgm fade=2
> The ramp comes down with a clang: eleven feet of wet steel, with a yellow line across the end. The passengers file off. There is a postbox on the pier, and a bus with its engine running.
> Ilya carries an old man’s suitcase down the ramp. At the yellow line he stops, and holds it out, and the old man reaches back for it without any surprise at all.
> Then a woman’s glove blows out of her pocket and lands a yard beyond the line. He looks at it. He goes and fetches the boathook.
You (surprised): (He could have picked that up in one step.)
Ilya (calm): That’s your bus. It won’t wait, it’s not from round here.
You (calm): Ilya, when did you last get off this boat? On this side?
Ilya (wry): There’s nothing here but a car park.
You (calm): That isn’t a date.
Ilya (shy): No.
start_sel_emotion
  sel_emotion gentle worry
  sel_emotion tease enjoy
  sel_emotion sharp anger
sel_label gentle
  You (sad): You don’t have to tell me. I’ve been carrying a letter round for seven months. I’m in no position.
  Ilya (calm): I know. You check the pocket every time the boat rolls.
  set_parameter Ptrust +1
sel_label tease
  You (wry): Is it a curse? Do you turn into a seal?
  Ilya (laugh): On the mainland? I’d turn into a chartered surveyor.
  set_parameter Ptrust +1
sel_label sharp
  You (angry): Does everybody on that island have some arrangement that I’m not told about?
  Ilya (calm): You’d have been told. You’d have had to visit.
  > It is perfectly fair, which is why it stings.
end_sel
> The bus closes its doors. You watch it do so. You could certainly have run.
play_bgm what_the_light_keeps change=dip fade=2
Ilya (wry): That’s two you’ve missed.
You (shy): The form needs a witness. I’ve only just noticed.
Ilya (smile): There’s a boatful of them.
You (shy): I’d want to get to know them first.

> So you cross back. And since there is nothing to do on Skerry but clear out a wardrobe you cannot face, you cross again. By the sixth trip you are allowed to hold a rope.
still 2 fade=1
wait_tap
> (name=Ilya): This is the one I’d keep, if they let me keep one. Ten past six, heading home, sun on the left.
> (name=Ilya): Your gran used to ride it there and back for no reason. She said she liked seeing the island come out to meet her.
still_off
Ilya (calm): It’s lantern night on Saturday. The last one with a ferry in it. If you were still stuck here.
You (wry): I’ll be long gone by Saturday.
Ilya (smile): Seven o’clock, then. By the smokehouse.
trophy round_trip
stop_se waves
direction fade_out
