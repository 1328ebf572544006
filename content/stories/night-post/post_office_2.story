include ../_camera.story
include _stage.story
set_disp_parameter 1 Pclues
set_disp_parameter 2
bg wet_street pan=-70
direction blind_in
play_bgm dead_letters change=dip fade=2
play_se rain loop=true
direction rain
bg_scroll 12 speed=0
signboard "Where Larkspur Row was"
> It is easy to follow a postman. He cannot help going up one side of a street and down the other.
> Behind the bus station they have left one gas lamp and eleven yards of cobbles, because nobody could agree whose job it was to take them up. Mr Quill stops there. He lifts a latch that is not there, and goes up a path.
Quill (calm): You may as well come under the lamp, Miss Marchetti. You are standing in number seven’s kitchen.
Odile (calm): I brought your umbrella.
Quill (sad): That is heaping coals. I take it you have been in the drawer.
+ Then you had better tell me about the postmark. I should like to know that I have trained somebody.
label deduce
Odile (calm): A letter that’s here on the thirteenth and stamped on the fourteenth. It was posted...
start_sel_text
  sel_text abroad "“Abroad, where it’s tomorrow already.”"
  sel_text train "“On a train.”"
  sel_text forged "“By you. You forged it.”"
  sel_text ghost "“By a ghost.”"
  sel_condition Pclues 4
  sel_condition diamonds 3
  sel_text whole "“On the Night Mail, by the sorter.”"
sel_label abroad
  Quill (wry): With an inland stamp? I should have surcharged it.
  jump again
sel_label forged
  Quill (wry): I am a thief, Miss Marchetti, not an artist. Think of the handwriting.
  jump again
sel_label ghost
  Quill (sad): Warmer than you know. But he draws a salary. What goes [i]up[/i], and shakes?
  jump again
sel_label train
  Odile (calm): The pen hops at every joint in the rails. N.M. UP. It’s the up Night Mail.
  Quill (smile): And the date?
  Odile (surprised): It gets in after midnight. So they set the stamp forward before they start, and it’s tomorrow all the way!
sel_label whole
  Odile (smile): Up Night Mail. It finishes its run after midnight, so the stamp’s set to tomorrow from the start. He wrote it at the sorting frame, on office stationery, and threw it off in our bag at half past ten.
  + He’d been eating an orange.
  chara_effect Quill happy
  Quill (laugh): Oh, well [i]done[/i]. He has one every night at the viaduct.
end_sel
if Fguessed == 0
  trophy first_class
endif
flag_count read_the_postmark
jump solved
label again
flag_on Fguessed
jump deduce

label solved
stop_se rain
end_direction rain
play_bgm what_the_light_keeps change=cross fade=3
Quill (calm): His name is Tobias Wren. We joined on the same morning. For twenty years he threw me the bag at half past ten, and I threw him the return, and we each said one thing.
+ You can get to know a man very well at one thing a night.
bg platform pan=12 fade=1.5
direction sepia
direction noise
> (name="Mr Quill"): He met Miss Lind when she ran the tea urn on platform two. Six minutes a night, for three years. Then they condemned her street, and she was going home to some island.
> (name="Mr Quill"): So he wrote and asked her. He said that if it was yes, he would give up the train and go with her. He said, don’t tell me at the urn, I couldn’t bear it. Write.
+ And until I hear, he said, I shall stay where the letter can find me.
end_direction
bg street_in_fog pan=12 fade=1.5
Odile (sad): And she never wrote.
Quill (shy): He never heard.
Odile (calm): (That is not the same thing. And he is too exact a man not to know it.)
Quill (sad): He has a bunk behind the sorting frame. He has not set foot on a platform since. Once a year he writes to ask whether she has had time to think.
if Fsaw_address
  Odile (angry): You’ve got her address. I saw the card. You could have sent on every one.
else
  Odile (calm): There’d have been a redirection card. There always is.
  Quill (sad): The Café, Skerry Island. I have it by heart.
endif
Odile (calm): Why didn’t you?
Quill (sad): Because she would have asked him a question, and he would have asked me.
> His hand has gone to the breast of his overcoat, and lies flat there, like a man taking an oath or having a pain.
start_sel_emotion
  sel_emotion fury anger
  sel_emotion pity sad
  sel_emotion wonder worry
sel_label fury
  Odile (angry): You taught me that it’s not ours. First night, before you’d shown me where to hang my coat. “It is never ours, Miss Marchetti, we are only the hands.”
  Quill (sad): Yes. I have been able to teach it with great feeling.
sel_label pity
  Odile (sad): And every year you come and stand here in the wet.
  Quill (sad): I bring it as far as the door. It is the correct address. I have told myself that I am not, technically, failing to attempt delivery.
sel_label wonder
  Odile (calm): What’s in the coat, Mr Quill?
  Quill (shy): That one is not a dead letter. It is merely late. I must ask you to leave it to me.
end_sel
> A bus goes by, lit up and empty, through number twelve.
Quill (calm): You will have to report it, of course. The form is a P. 58. I have filled in most of it for you.
Odile (calm): What’s the procedure for an item found with a valid redirection?
Quill (surprised): It is... forwarded. By the next available post.
Odile (wry): Is there a time limit?
Quill (shy): I don’t believe it occurred to anyone.

bg dead_letter_office pan=12 fade=1.5
play_bgm dead_letters change=cross fade=2
signboard "Ten to six"
> She crosses out Larkspur Row thirty times. He holds each envelope steady while she does it. They tie them in order, with the oldest on top, and she inks the stamp that says [i]Delayed in Transit[/i].
Odile (calm): You do it.
play_se rubber_stamp
direction shake_vertical time=0.2
> He presses much too hard.
flag_on_global GFwren
Quill (calm): She may not answer, you know. It has been some time.
Odile (smile): Then it’ll be her that didn’t. It won’t be us.
> The bag goes up in the hoist. Mr Quill watches it out of sight. Then he does up the top button of his overcoat, over whatever is still in there, and wishes her good morning.
end_count forwarded
ending_direction 6 ending/to_be_continued
